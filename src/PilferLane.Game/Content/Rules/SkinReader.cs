/*
 * Builds the player's skins first and then the opponents' outfits, because each outfit is compared
 * with the finished skins. Both kinds of model pass through CheckJoints, which holds them to the
 * skeleton of the figure model. A broken rule throws a fault on the field concerned, so a caller
 * gets either both complete lists or nothing.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Animations;
using PilferLane.Game.Content.Models;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Rules;

/// <summary>Reads content/skins.json: the player's skins and the opponents' outfits.</summary>
internal static class SkinReader
{
    public static (List<SOCharacterSkin> Skins, ModelDefinition[] Outfits) Read(ContentEntry file, ModelLibrary models)
    {
        List<SOCharacterSkin> skins = [.. file.Table("skins", entry => ReadSkin(entry, models)).Values];

        // A save file may name any of them as the one that is worn.
        foreach (var type in Enum.GetValues<CharacterSkinType>())
        {
            if (skins.Count(skin => skin.skinType == type) != 1)
                throw file.Fault("skins", $"must hold {type} once");
        }

        return (skins, ReadOutfits(file, models, skins));
    }

    /// <summary>
    /// The opponents' outfits: none is a player's skin, so that nobody takes a thief for themselves.
    /// </summary>
    private static ModelDefinition[] ReadOutfits(ContentEntry file, ModelLibrary models, IReadOnlyList<SOCharacterSkin> skins)
    {
        var outfits = file.References("opponents", models, "model");
        if (outfits.Length == 0)
            throw file.Fault("opponents", "must hold at least one outfit");
        foreach (var outfit in outfits)
        {
            CheckJoints(file, "opponents", outfit, models);
            // The comparison is with the skins' models, not their names or icons, and it covers
            // locked skins as well as those unlocked by default.
            if (skins.Any(skin => skin.Model == outfit))
                throw file.Fault("opponents", $"holds the player's skin '{outfit.Name}'");
        }

        return outfits;
    }

    private static SOCharacterSkin ReadSkin(ContentEntry entry, ModelLibrary models)
    {
        var model = entry.Reference("model", models, "model");
        CheckJoints(entry, "model", model, models);

        return new SOCharacterSkin
        {
            skinType = entry.Choice<CharacterSkinType>("id"),
            skinIcon = new ModelSprite(model),
            isUnlockedByDefault = entry.Flag("unlocked"),
            Model = model,
        };
    }

    private static void CheckJoints(ContentEntry entry, string field, ModelDefinition model, ModelLibrary models)
    {
        // SequenceEqual compares order as well as content, so a model with the same joints listed
        // differently is refused.
        if (!model.Joints.SequenceEqual(models[AnimationLibrary.FigureModel].Joints))
            throw entry.Fault(field, $"must have exactly the joints of the model '{AnimationLibrary.FigureModel}'");
    }
}
