using PilferLane.Engine.Storage;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Harness.Checks;

/// <summary>The file on disk, read as the next start would read it, holds the player's toys and money.</summary>
internal sealed class SaveMatchesTheBase(HeadlessGame game) : Invariant
{
    protected override int FramesPerCheck => 20;

    protected override string? FindFault()
    {
        // Until then the save holds toys that are still to be put back.
        if (!game.Manager.AreBasesStocked)
            return null;

        string path = Path.Combine(game.DataFolder, SaveStore.FileName);
        var file = new SaveStore(path, flushToDisk: false, TextWriter.Null);
        var saved = file.GetList<SavedCharacterData>(DataManager.CURRENT_CHARACTERS);
        var standing =
            from floor in game.PlayerBase.Floors
            from slot in floor.characterSlots.Index()
            let toy = slot.Item.TradeableCharacterController
            where toy != null
            select (NameOf(toy), slot.Index, floor.floorNumber);

        // A toy on its way home is saved on its floor, on whichever slot it would take.
        var walking =
            from floor in game.PlayerBase.Floors
            from toy in floor.incomingCharacters
            select (NameOf(toy), -1, floor.floorNumber);
        var held = standing.Concat(walking).ToList();
        var listed = saved.Select((record, i) =>
            (record.characterId, i < held.Count && held[i].Item2 < 0 ? -1 : record.slotIndex, record.floorNumber));
        if (!listed.SequenceEqual(held))
            return $"the save lists [{string.Join(", ", saved)}] and the base holds [{string.Join(", ", held)}]";

        float money = file.Get(DataManager.CURRENT_MONEY, DataManager.StartingMoney);
        return money == game.Money ? null : $"the save holds {money} and the player {game.Money}";
    }
}
