/*
 * Plays one seed of the town for 600 seconds of game time under one kind of player and gathers
 * figures on it. Play sets up the base, hooks a new run to the game's events and then drives the
 * player, while Observe does the counting at the end of each frame. CountThefts leaves the frame's
 * thefts in a shared list, which Observe reads for restocking and then empties. The figures are
 * complete once Play returns, and come from the run's own counters, as the game is disposed by
 * then.
 */
using PilferLane.Engine;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Opponents;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Bench.Town;

/// <summary>Ten minutes of one seed, with the player at home or on the prowl, and what happened in them.</summary>
internal sealed class TownRun
{
    private const double Seconds = 600;
    private const float MovingSpeed = 0.5f;

    private readonly StallWatch stalls = new();
    /// <summary>
    /// The pair stands for one toy, as the same object can come back with another Life. A set,
    /// because Observe can meet a toy on its way to a base in frame after frame: 200 sightings of
    /// one life still make one purchase.
    /// </summary>
    private readonly HashSet<(TradeableCharacterController Toy, int Life)> bought = [];
    private readonly HashSet<(TradeableCharacterController Toy, int Life)> playersToys = [];
    private readonly List<(TradeableCharacterController Toy, int Life)> taken = [];
    private readonly string title;
    private int frames;
    private int opponentFrames;
    private int movingFrames;
    private int playerDownFrames;

    private TownRun(string title) => this.title = title;

    public int Purchases => bought.Count;

    public int PickUps { get; private set; }

    /// <summary>The player's toys that a thief got all the way home.</summary>
    public int Thefts { get; private set; }

    /// <summary>Of the toys that the player picked up in a neighbour's base, the share that it got home.</summary>
    public double StealBackShare { get; private set; } = double.NaN;

    /// <summary>
    /// The divisor grows by one for each opponent in each frame: 4 opponents over 100 frames give
    /// 400, and if 100 of those were moving, the share is 0.25.
    /// </summary>
    public double MovingShare => (double)movingFrames / opponentFrames;

    public double PlayerDownShare => (double)playerDownFrames / frames;

    public double LongestStall => stalls.Longest;

    public static TownRun Play(int seed, TownPlayer player)
    {
        using var game = new HeadlessGame(new GameOptions { Seed = seed });
        SettleIn(game, player);

        var run = new TownRun($"seed {seed,2}, {player}");
        EventDispatcher.Ins.RegisterListener(
            EventID.OnStolenInformation, news => run.PickUps += news is StolenInformation { isStolen: true } ? 1 : 0);
        game.FrameEnded += () => run.Observe(game, restock: player == TownPlayer.Restocked);

        // Counted from the clock's present reading, so that time used up before this point does
        // not shorten the run.
        double end = game.Clock.Seconds + Seconds;
        var defender = new Defender(game);
        var thief = new ThiefOfThieves(game);
        // One DoNextThing can run many frames, so the last may end past the mark. The shares still
        // hold, as the handler counts the frames and not this loop.
        while (game.Clock.Seconds < end)
        {
            if (player == TownPlayer.Defending)
                defender.DoNextThing();
            else if (player == TownPlayer.StealingBack)
                thief.DoNextThing();
            else
                game.RunFrame();
        }

        // Without a single try this is 0 / 0 in doubles, which gives NaN and no exception;
        // ToString and TownVerb leave such a share out. 3 hauls of 4 tries give 0.75.
        if (player == TownPlayer.StealingBack)
            run.StealBackShare = (double)thief.Hauls / thief.Tries;
        return run;
    }

    public override string ToString() => $"{title}: {Purchases} purchases, {PickUps} pick-ups, {Thefts} thefts, "
        + (double.IsNaN(StealBackShare) ? "" : $"steal-backs home {StealBackShare:F2}, ")
        + $"moving {MovingShare:F2}, player down {PlayerDownShare:F2}, longest stall {LongestStall:F1} s";

    private static void SettleIn(HeadlessGame game, TownPlayer player)
    {
        var home = game.PlayerBase;
        foreach (var floor in home.Floors)
        {
            // Without its pads the base stays as it is, wherever a blow throws the player.
            if (player != TownPlayer.Defending)
                floor.lockPoint?.Object.SetActive(false);
            HomeBaseManager.SetFloorDoorState(floor, player == TownPlayer.Locked);
        }

        game.Player.Transform.Position = game.Player.BaseAddress!.Position;
        // The stealing player goes without this stock, which would take up room that its hauls
        // need.
        if (player != TownPlayer.StealingBack)
            Restock(game);
    }

    private static void Restock(HeadlessGame game) =>
        game.FillUp(game.PlayerBase, () => game.Spawner.GetRandomCharacterData()!.characterData.characterID);

    private void Observe(HeadlessGame game, bool restock)
    {
        frames++;
        playerDownFrames += game.Player.IsDown ? 1 : 0;
        // Has to come before the restock, which depends on what this puts in the list. The list
        // must be empty again by the next frame, or the same thefts would be added to the total
        // twice.
        CountThefts(game);
        if (restock && taken.Count > 0)
            Restock(game);
        taken.Clear();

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

    /// <summary>A toy that stood in the player's base and now, in the same life, belongs to an opponent.</summary>
    private void CountThefts(HeadlessGame game)
    {
        foreach (var toy in game.PlayerBase.Floors.SelectMany(floor => floor.tradeableCharacters))
            playersToys.Add((toy, toy.Life));

        // An object that has begun another life is no longer the toy that stood here, so its new
        // owner is no sign of a theft.
        foreach (var held in playersToys)
        {
            if (held.Toy.Life == held.Life && held.Toy.characterIdentity is AIController)
                taken.Add(held);
        }

        foreach (var toy in taken)
            playersToys.Remove(toy);
        Thefts += taken.Count;
    }
}
