using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Opponents;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Bench.Town;

/// <summary>
/// Minds its base as a person does who knows about thieves, through the real controls. It goes about its chores,
/// the plates and a better toy from the lane, and between two of them looks around: a thief that it sees coming for
/// its toys makes it lock the door if the lock is ready, and one that it sees carrying a toy off it knocks down.
/// </summary>
internal sealed class Defender(HeadlessGame game)
{
    private const double ChaseSeconds = 6;

    /// <summary>How near the door a thief has to come to be seen heading for it.</summary>
    private const float Heading = 12;

    /// <summary>How far a player makes out who is who.</summary>
    private const float Sight = 25;

    /// <summary>As long as a player takes to notice what goes on.</summary>
    private const double ThinkingSeconds = 0.5;

    /// <summary>Plates are worth the walk when they hold this many seconds of income.</summary>
    private const float SecondsOnPlates = 30;

    /// <summary>How long a player stays at home, watching, once it has seen a thief about.</summary>
    private const double WarySeconds = 20;

    /// <summary>How much more a toy must earn than the poorest at home for the player to trade up.</summary>
    private const float Upgrading = 1.5f;

    /// <summary>How far from the door the player looks for a toy to buy.</summary>
    private const float ShoppingRange = 15;

    /// <summary>The cosine of half the angle that a player takes in at a glance, about the way it faces.</summary>
    private const float Glance = 0.5f;

    /// <summary>Nearer than this a player notices someone also behind its back.</summary>
    private const float Earshot = 4;

    private const float EyeHeight = 1.6f;
    private const float SightRadius = 0.1f;

    /// <summary>What a player can't see through, walls too where the camera passes; a door's bars it can.</summary>
    private static readonly LayerMask Walls = LayerMask.Of(GameLayers.Default, GameLayers.Fence, GameLayers.Barrier);

    private readonly Errands errands = new(game);
    private double lastThiefSeen = double.NegativeInfinity;

    private HomeBaseManager Home => game.PlayerBase;

    private FloorData Floor => Home.Floors[0];

    private Vector3 Door => Floor.floorDoor.Transform.Position;

    private float Income => Home.GetCharacters().Sum(toy => toy.CharacterData.incomePerSecond);

    public void DoNextThing()
    {
        game.CloseScreens();
        game.RunSeconds(ThinkingSeconds);
        if (game.Player.IsDown)
            return;

        var seen = game.Manager.Opponents.Where(opponent => !opponent.IsDown && CanSee(opponent)).ToList();
        if (seen.Any(opponent => opponent.StealTarget != null))
            lastThiefSeen = game.Clock.Seconds;

        if (seen.FirstOrDefault(opponent => opponent.CarriedToy != null) is { } thief)
            errands.Hit(thief, ChaseSeconds);
        else if (Floor.IsDoorUnlocked && seen.Any(IsComing))
            errands.Lock(Floor);
        else if (game.Clock.Seconds - lastThiefSeen < WarySeconds)
            errands.GoTo(Door);
        else if (Floor.characterSlots.Sum(slot => slot.income) > Income * SecondsOnPlates)
            errands.Collect(Floor);
        else if (Upgrade() is { } walker)
            Swap(walker);
        else
            errands.GoTo(Door);
    }

    private bool IsComing(AIController opponent) =>
        opponent.StealTarget != null && opponent.Transform.DistanceTo(Door) < Heading;

    private bool CanSee(AIController opponent)
    {
        var eye = game.Player.Transform.Position + Vector3.UnitY * EyeHeight;
        var sight = opponent.Transform.Position + Vector3.UnitY * EyeHeight - eye;
        float distance = sight.Length();
        bool isInView = distance < Earshot
            || Vector3.Dot(sight.Flat().Direction(), game.Player.Transform.Forward.Flat().Direction()) > Glance;
        return distance < Sight && isInView
            && !game.Host.Physics.SphereCast(eye, SightRadius, sight / distance, distance, Walls, out _);
    }

    /// <summary>
    /// A toy for sale near the door that earns well more than the poorest at home, at a price the player can pay.
    /// </summary>
    private TradeableCharacterController? Upgrade()
    {
        float least = Weakest()?.CharacterData.incomePerSecond ?? 0;
        return game.Spawner.Walkers
            .Where(toy => toy.Transform.DistanceTo(Door) < ShoppingRange)
            .Where(toy => toy.CharacterData.purchasePrice <= game.Money)
            .Where(toy => toy.CharacterData.incomePerSecond > least * Upgrading)
            .MaxBy(toy => toy.CharacterData.incomePerSecond);
    }

    private TradeableCharacterController? Weakest() =>
        Home.GetCharacters().Where(toy => !toy.isStolen).MinBy(toy => toy.CharacterData.incomePerSecond);

    /// <summary>Sells the poorest toy for room, if the base is full, and buys the better one.</summary>
    private void Swap(TradeableCharacterController walker)
    {
        if (Home.IsAnyFloorAvailable && Weakest() is { } weakest)
            errands.Sell(weakest);
        if (!Home.IsAnyFloorAvailable)
            errands.Buy(walker);
    }
}
