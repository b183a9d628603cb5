/*
 * Builds the store's items from the file's "items" table, keyed and ordered as the table gives
 * them. Read marks the first entry as the starting item, and ReadItem checks each price against
 * that mark. Models and sounds are looked up in the given content, so both must be loaded before
 * this runs.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Rules;

/// <summary>Reads content/equipment.json.</summary>
internal static class EquipmentReader
{
    private const float IconYaw = 48;

    /// <summary>An icon lies at a slant, so that a long handle fills it.</summary>
    private const float IconRoll = 38;

    public static OrderedDictionary<string, SOEquipmentData> Read(ContentEntry file, GameContent content)
    {
        int position = 0;
        // The counter moves on with each entry read, so only the first one sees 0 and counts as
        // the starting item; moving another item to the top of the file changes which one must be
        // free.
        var items = file.Table("items", entry => ReadItem(entry, content, isStartingItem: position++ == 0));
        return items.Count > 0 ? items : throw file.Fault("items", "must hold at least the starting item");
    }

    private static SOEquipmentData ReadItem(ContentEntry entry, GameContent content, bool isStartingItem)
    {
        // Read first because the type decides two later rules: the highest effect is 30 for
        // Mobility and 1000 otherwise, and only Attack items have their sound fields read.
        var type = entry.Choice<WeaponType>("type");
        int price = entry.Integer("price");

        // The store shows a free item as owned, and only the starting item is owned from the start.
        if ((price == 0) != isStartingItem)
            throw entry.Fault("price", isStartingItem ? "must be 0 for the starting item" : "must be above 0");
        var model = entry.Reference("model", content.Models, "model");
        return new SOEquipmentData
        {
            equipmentName = entry.Text("id"),
            name = entry.Text("name"),
            description = entry.Text("description"),
            icon = new ModelSprite(model) { Yaw = IconYaw, Roll = IconRoll },
            type = type,
            price = price,
            unlockRebirthLevel = entry.Integer("rebirths", fallback: 0),
            isPremiumOnly = entry.Flag("premiumOnly"),
            effectValue = entry.Number("effect", 0, type == WeaponType.Mobility ? 30 : 1000),
            interactSound = AttackSound("swingSound"),
            hitSound = AttackSound("hitSound"),
            prefab = model,
        };

        string AttackSound(string field) =>
            type == WeaponType.Attack ? entry.Reference(field, content.Sounds.Effects, "sound").name : "";
    }
}
