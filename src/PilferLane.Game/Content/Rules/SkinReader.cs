using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Animations;
using PilferLane.Game.Content.Models;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Rules;

/// <summary>Reads content/skins.json.</summary>
internal static class SkinReader
{
    public static List<SOCharacterSkin> Read(ContentEntry file, ModelLibrary models)
    {
        List<SOCharacterSkin> skins = [.. file.Table("skins", entry => ReadSkin(entry, models)).Values];

        // A save file may name any of them as the one that is worn.
        foreach (var type in Enum.GetValues<CharacterSkinType>())
        {
            if (skins.Count(skin => skin.skinType == type) != 1)
                throw file.Fault("skins", $"must hold {type} once");
        }

        return skins;
    }

    private static SOCharacterSkin ReadSkin(ContentEntry entry, ModelLibrary models)
    {
        var model = entry.Reference("model", models, "model");
        if (!model.Joints.SequenceEqual(models[AnimationLibrary.FigureModel].Joints))
            throw entry.Fault("model", $"must have exactly the joints of the model '{AnimationLibrary.FigureModel}'");

        return new SOCharacterSkin
        {
            skinType = entry.Choice<CharacterSkinType>("id"),
            skinIcon = new ModelSprite(model),
            isUnlockedByDefault = entry.Flag("unlocked"),
            Model = model,
        };
    }
}
