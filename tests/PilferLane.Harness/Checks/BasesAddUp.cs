/*
 * Compares three records of where a base's toys are and reports the first disagreement. FindFault
 * goes through the bases, FaultIn checks owners and adds up room over the floors, and FaultOn
 * matches slots with the floor's list. It only reads state, and null means that all is well.
 */
using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>In each base the slots, the floors' lists and the reservations tell the same story.</summary>
internal sealed class BasesAddUp(HeadlessGame game) : Invariant
{
    /// <summary>A toy stands on the navigation ground, which keeps a little way from walls.</summary>
    private const float OnItsSlot = 0.5f;

    protected override string? FindFault()
    {
        foreach (var home in game.Bases)
        {
            if (FaultIn(home) is { } fault)
                return $"in {home.baseName.Text}, {fault}";
        }

        return null;
    }

    private static string? FaultIn(HomeBaseManager home)
    {
        int room = 0;
        foreach (var floor in home.Floors)
        {
            if (FaultOn(floor) is { } fault)
                return fault;

            foreach (var toy in floor.tradeableCharacters.Concat(floor.incomingCharacters))
            {
                if (toy.characterIdentity != home.characterIdentity)
                    return $"{NameOf(toy)} belongs to someone else";
            }

            // Summed over the base, so a floor one over its capacity is accepted while another has
            // one to spare.
            room += floor.Capacity - floor.Load;
        }

        return room < 0 ? "more toys are placed and reserved than there are slots" : null;
    }

    private static string? FaultOn(FloorData floor)
    {
        int occupied = 0;
        foreach (var slot in floor.characterSlots)
        {
            if (slot.TradeableCharacterController is not { } toy)
            {
                if (slot.income != 0)
                    return "an empty slot holds money";
                continue;
            }

            occupied++;
            if (!slot.Object.IsActive || !floor.isUnlocked)
                return $"{NameOf(toy)} stands on a slot that is not in use";
            // The link must hold both ways, which also rules out one toy counted on two slots.
            if (toy.CharacterSlotController != slot || !floor.tradeableCharacters.Contains(toy))
                return $"{NameOf(toy)}, its slot and its floor disagree";
            if (toy.Transform.DistanceTo(slot.positionTf) > OnItsSlot)
                return $"{NameOf(toy)} has strayed from its slot to {toy.Transform.Position}";
        }

        // Each toy counted is known to be in the list, so a longer list must name a toy without a
        // slot.
        return occupied == floor.tradeableCharacters.Count ? null : "a floor lists a toy that is on none of its slots";
    }
}
