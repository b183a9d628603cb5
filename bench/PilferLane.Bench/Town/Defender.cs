using PilferLane.Game.Opponents;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Bench.Town;

/// <summary>
/// Minds its base through the real controls: locks the door when a thief comes for a toy and the lock is ready, and
/// goes after a thief who carries a toy off. Otherwise it waits beside the lock pad.
/// </summary>
internal sealed class Defender(HeadlessGame game)
{
    private const double ChaseSeconds = 6;

    /// <summary>How near the door a thief has to come to be seen heading for it.</summary>
    private const float Sight = 12;

    /// <summary>As long as a player takes to notice what goes on.</summary>
    private const double ThinkingSeconds = 0.5;

    private readonly Errands errands = new(game);

    private FloorData Floor => game.PlayerBase.Floors[0];

    public void DoNextThing()
    {
        game.RunSeconds(ThinkingSeconds);
        var opponents = game.Manager.Opponents;
        if (opponents.FirstOrDefault(opponent => opponent is { CarriedToy: not null, IsDown: false }) is { } thief)
            errands.Hit(thief, ChaseSeconds);
        else if (Floor.IsDoorUnlocked && opponents.Any(IsComing))
            errands.Lock(Floor);
        else if (game.Player.Transform.DistanceTo(Floor.floorTransform) > 1)
            errands.GoTo(Floor.floorTransform.Position);
    }

    private bool IsComing(AIController opponent) =>
        opponent.StealTarget != null && opponent.Transform.DistanceTo(Floor.floorDoor.Transform) < Sight;
}
