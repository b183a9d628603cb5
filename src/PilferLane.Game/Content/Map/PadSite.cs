using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Map;

/// <summary>A pad in the town: where it lies, what it offers, and the model and words that show the offer.</summary>
public sealed record PadSite(PadKind Kind, Spot Spot, Color Color, ModelDefinition Shows, string Title, string Hint)
{
    /// <summary>Set for <see cref="PadKind.Equipment"/>.</summary>
    public SOEquipmentData? Equipment { get; private init; }

    /// <summary>Set for <see cref="PadKind.Character"/>.</summary>
    public SOTradeableCharacterData? Character { get; private init; }

    internal static PadSite Read(ContentEntry entry, GameContent content)
    {
        var pad = new PadSite(
            entry.Choice<PadKind>("kind"),
            Spot.Read(entry),
            entry.Color("color"),
            entry.Reference("shows", content.Models, "model"),
            entry.Text("title"),
            entry.Text("hint", fallback: ""));
        return pad.Kind switch
        {
            PadKind.Equipment => pad with { Equipment = ReadPadItem(entry, content) },
            PadKind.Character => pad with { Character = ReadExclusiveToy(entry, content) },
            _ => pad,
        };
    }

    // An item that the store also sold could be paid for by someone who already has it from the pad.
    private static SOEquipmentData ReadPadItem(ContentEntry entry, GameContent content) =>
        entry.Reference("gives", content.Equipment, "equipment") is { isPremiumOnly: true } item
            ? item
            : throw entry.Fault("gives", "must name an item that is not sold in the store");

    private static SOTradeableCharacterData ReadExclusiveToy(ContentEntry entry, GameContent content) =>
        entry.Reference("gives", content.Characters, "character") is { isExclusiveLocked: true } toy
            ? toy
            : throw entry.Fault("gives", "must name an exclusive toy");
}
