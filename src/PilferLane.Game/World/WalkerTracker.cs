using System.Collections;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

/// <summary>
/// The watch that <see cref="CharacterSpawnerManager"/> keeps over one walker until it arrives. It is a timed routine
/// that the spawner takes from a pool for each walker and gets back when the walker is done with: a toy sets off every
/// couple of seconds, and a new routine each time would be garbage.
/// </summary>
internal sealed class WalkerTracker(Stack<WalkerTracker> idle) : IEnumerator<Wait>
{
    private const float ArrivalCheckSeconds = 0.5f;

    private CharacterSpawnerManager spawner = null!;
    private TradeableCharacterController character = null!;
    private SOTradeableCharacterData data = null!;
    private CancellationToken token;
    private int life;
    private bool hasLooked;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Readies the tracker for a walker that has just set off; the caller starts it as a timed routine.</summary>
    public WalkerTracker Follow(
        CharacterSpawnerManager spawner,
        TradeableCharacterController character,
        SOTradeableCharacterData data,
        CancellationToken token)
    {
        (this.spawner, this.character, this.data, this.token) = (spawner, character, data, token);
        (life, hasLooked) = (character.Life, false);
        return this;
    }

    /// <summary>
    /// One look. Between two looks the copy may be pooled and spawned again, or carried onto a slot by a thief; a
    /// wait that the spawner's end cut short ends the watch.
    /// </summary>
    public bool MoveNext()
    {
        if (hasLooked && token.IsCancellationRequested)
            return Done();

        hasLooked = true;
        if (!character.Object.IsActive || character.Life != life || character.CharacterSlotController != null)
            return Done();

        if (!character.HasReachedDestination())
        {
            Current = Wait.Seconds(ArrivalCheckSeconds, token);
            return true;
        }

        // Given back first: what follows may set another walker off, which takes a tracker.
        var (lane, arrived, toy) = (spawner, character, data);
        Done();
        if (arrived.IsBeingTracked)
            lane.ReturnCharacterToPool(arrived, toy);
        else
            arrived.characterIdentity!.HomeBaseManager!.SetTradeableCharacterToFreeSlot(arrived);
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }

    private bool Done()
    {
        (spawner, character, data) = (null!, null!, null!);
        idle.Push(this);
        return false;
    }
}
