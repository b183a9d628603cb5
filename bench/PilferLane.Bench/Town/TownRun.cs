using PilferLane.Engine;
using PilferLane.Game.Core.Events;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Bench.Town;

/// <summary>Ten minutes of one seed, with the player standing in a stocked base, and what happened in them.</summary>
internal sealed class TownRun
{
    private const int Frames = (int)(600 / HeadlessHost.FrameSeconds);
    private const float MovingSpeed = 0.5f;

    private readonly StallWatch stalls = new();
    private readonly HashSet<(TradeableCharacterController Toy, int Life)> bought = [];
    private readonly string title;
    private int opponentFrames;
    private int movingFrames;
    private int playerDownFrames;

    private TownRun(string title) => this.title = title;

    public int Purchases => bought.Count;

    public int PickUps { get; private set; }

    /// <summary>The player's toys that a thief got all the way home.</summary>
    public int Thefts { get; private set; }

    public double MovingShare => (double)movingFrames / opponentFrames;

    public double PlayerDownShare => (double)playerDownFrames / Frames;

    public double LongestStall => stalls.Longest;

    /// <param name="keepLocked">The player's doors are shut from before any opponent can be inside.</param>
    public static TownRun Play(int seed, bool keepLocked)
    {
        using var game = new HeadlessGame(new GameOptions { Seed = seed });
        SettleIn(game, keepLocked);
        int stocked = game.PlayerBase.TotalCharacters;

        var run = new TownRun($"seed {seed,2}, {(keepLocked ? "locked" : "open")}");
        EventDispatcher.Ins.RegisterListener(
            EventID.OnStolenInformation, news => run.PickUps += news is StolenInformation { isStolen: true } ? 1 : 0);
        game.FrameEnded += () => run.Observe(game);
        game.RunFrames(Frames);

        run.Thefts = stocked - game.PlayerBase.TotalCharacters;
        return run;
    }

    public override string ToString() => $"{title}: {Purchases} purchases, {PickUps} pick-ups, {Thefts} thefts, "
        + $"moving {MovingShare:F2}, player down {PlayerDownShare:F2}, longest stall {LongestStall:F1} s";

    private static void SettleIn(HeadlessGame game, bool keepLocked)
    {
        var home = game.PlayerBase;
        foreach (var floor in home.Floors)
        {
            // Without its pads the base stays as it is, wherever a blow throws the player.
            floor.lockPoint?.Object.SetActive(false);
            HomeBaseManager.SetFloorDoorState(floor, keepLocked);
        }

        game.Player.Transform.Position = game.Player.BaseAddress!.Position;
        game.FillUp(home, () => game.Spawner.GetRandomCharacterData()!.characterData.characterID);
    }

    private void Observe(HeadlessGame game)
    {
        playerDownFrames += game.Player.IsDown ? 1 : 0;
        foreach (var walker in game.Spawner.Walkers)
            stalls.Observe(walker.navMeshAgent!);

        foreach (var opponent in game.Manager.Opponents)
        {
            opponentFrames++;
            movingFrames += opponent.Agent.Velocity.Flat().Length() > MovingSpeed ? 1 : 0;
            stalls.Observe(opponent.Agent);
            foreach (var toy in opponent.HomeBaseManager!.Floors.SelectMany(floor => floor.incomingCharacters))
            {
                bought.Add((toy, toy.Life));
                stalls.Observe(toy.navMeshAgent!);
            }
        }
    }
}
