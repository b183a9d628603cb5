using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Opponents;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>
/// The real town with an empty lane, and in it only the opponents that a test moves in, with empty bases.
/// </summary>
internal sealed class Duel : IDisposable
{
    /// <summary>Steals, but attacks nobody.</summary>
    public static readonly AIBotSettings Thief = Bot(intelligence: 1);

    /// <summary>Neither steals nor attacks.</summary>
    public static readonly AIBotSettings Stroller = Bot(intelligence: 0.4f);

    private const double OpeningGuardSeconds = 15;

    private readonly Queue<HomeBaseManager> vacant;

    /// <param name="afterOpening">Begins once the seconds are over in which all opponents guard their bases.</param>
    public Duel(bool afterOpening = true)
    {
        Game = new HeadlessGame(GameOptions.Alone);
        Game.Spawner.StopAutoSpawn();
        vacant = new(Game.Manager.map!.Object.GetAllInChildren<HomeBaseManager>().Where(home => !home.isPlayer));
        while (afterOpening && GameTime.Now < OpeningGuardSeconds)
            Game.RunFrame(GameTime.LongestFrame);
    }

    public HeadlessGame Game { get; }

    public static AIBotSettings Bot(float intelligence, float detectionRange = 0, float attackForce = 70) => new()
    {
        Intelligence = intelligence,
        DetectionRange = detectionRange,
        AttackForce = attackForce,
        speedRange = new(4, 4),
        Acceleration = 14,
        PatrolRadius = 6,
    };

    /// <summary>The first opponent lives across the lane from the player.</summary>
    public AIController MoveIn(AIBotSettings? settings, Vector3? position = null)
    {
        var opponent = OpponentTemplate.Create(Game.Content).Instantiate();
        opponent.SetupBotSetting(settings);
        vacant.Dequeue().SetUpIdentity(opponent, isPlayer: false);
        opponent.SetNavmeshDestinationImmediately(position ?? opponent.BaseAddress!.Position);
        return opponent;
    }

    /// <summary>A toy for sale that stands still.</summary>
    public TradeableCharacterController Walker(Vector3 position)
    {
        var toy = Game.Walker();
        toy.Transform.Position = position;
        toy.SetMovementSpeed(0.001f);
        return toy;
    }

    public void Dispose() => Game.Dispose();
}
