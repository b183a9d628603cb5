using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>
/// A toy is in its pool, on the lane, on its way to a base or on a floor, where its own state says it is, and its marks
/// are those of that state.
/// </summary>
internal sealed class EachToyHasOnePlace(HeadlessGame game) : Invariant
{
    private readonly Dictionary<TradeableCharacterController, Place> places = [];

    private enum Place { Pool, Lane, WayHome, Floor }

    protected override string? FindFault()
    {
        places.Clear();
        string? fault = Enter(game.Spawner.Pooled, Place.Pool) ?? Enter(game.Spawner.Walkers, Place.Lane);
        foreach (var floor in game.Bases.SelectMany(home => home.Floors))
            fault ??= Enter(floor.incomingCharacters, Place.WayHome) ?? Enter(floor.tradeableCharacters, Place.Floor);

        // All that were entered exist, so the counts differ only if a toy is in no list.
        if (fault == null && game.Spawner.poolParent!.Children.Count != places.Count)
            fault = $"{NameOf(game.Toys().First(toy => !places.ContainsKey(toy)))} is nowhere";
        return fault;
    }

    /// <summary>
    /// Where the toy says it is. A thief carries a copy, so a stolen toy stays where it was taken from; one made for a
    /// base is in no list until the base places it, within the same step.
    /// </summary>
    private static Place? PlaceOf(TradeableCharacterController toy) => toy.State switch
    {
        ToyState.IdleInPool => Place.Pool,
        ToyState.WalkingForSale => Place.Lane,
        ToyState.WalkingToOwnersBase => Place.WayHome,
        ToyState.Placed => Place.Floor,
        ToyState.CarriedByThief => toy.CharacterSlotController == null ? Place.WayHome : Place.Floor,
        _ => null,
    };

    private static bool HasMarksOf(Place place, TradeableCharacterController toy) => !toy.IsDestroyed
        && PlaceOf(toy) == place
        && toy.Object.IsActive == (place != Place.Pool)
        && toy.isOwned == (place is Place.WayHome or Place.Floor)
        && (toy.CharacterSlotController != null) == (place == Place.Floor)
        && (place == Place.Pool || toy.IsBeingTracked == (place == Place.Lane));

    private string? Enter(IEnumerable<TradeableCharacterController> toys, Place place)
    {
        foreach (var toy in toys)
        {
            if (!places.TryAdd(toy, place))
                return $"{NameOf(toy)} is in two places, {places[toy]} and {place}";
            if (!HasMarksOf(place, toy))
                return $"{NameOf(toy)} does not have the marks of its place, {place}, being {toy.State}";
        }

        return null;
    }
}
