/*
 * Harms a running game on purpose and expects the watching invariants to report it, then fills
 * pools in a permitted way and expects silence. A table maps words of the expected report to the
 * action that provokes it, and the theory runs one fresh game for each entry. Both tests start the
 * watch on a sound game, let it run for 5.5 seconds and only then interfere. Violations surface as
 * exceptions thrown while the game runs.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;
using PilferLane.Game.World;
using PilferLane.Harness;
using PilferLane.Harness.Checks;

namespace PilferLane.Game.Tests.Monkey;

/// <summary>The monkey's clean record means something only if its checks notice a game that has gone wrong.</summary>
public sealed class InvariantTests
{
    /// <summary>Each harm, done to a game with one toy at home, by the words that must report it.</summary>
    private static readonly Dictionary<string, Action<HeadlessGame, TradeableCharacterController>> Harms = new()
    {
        ["NoFailureIsLogged"] = (_, _) => Log.Error("Failed to save"),
        ["is in two places"] = (game, toy) => game.PlayerBase.Floors[1].tradeableCharacters.Add(toy),
        ["is nowhere"] = (game, toy) => game.Spawner.SpawnCharacterForDirectAssignment(toy.CharacterData),
        ["does not have the marks"] = (game, _) =>
            Mark(game.Spawner.Walkers[0], nameof(TradeableCharacterController.isOwned), true),
        ["being Placed"] = (game, _) =>
            Mark(game.Spawner.Walkers[0], nameof(TradeableCharacterController.State), ToyState.Placed),
        ["belongs to someone else"] = (_, toy) => Mark<ICharacterIdentity?>(toy, nameof(toy.characterIdentity), null),
        ["a slot that is not in use"] = (_, toy) => toy.CharacterSlotController!.Object.SetActive(false),
        ["nobody carries it"] = (game, toy) => toy.OnCharacterStolen(true, game.Player),
        ["where the rules give"] = (game, _) => game.Data.CollectMoney(1),
        ["out of turn"] = (_, toy) => toy.CharacterSlotController!.AssignCharacterSlot(toy),
        ["MoneyFollowsTheRules"] = (_, toy) => toy.CharacterSlotController!.UnAssignCharacterSlot(),
        ["the save lists"] = (game, _) => game.Data.SaveCharacterInBase([]),
        ["EveryoneIsInTown"] = (game, _) => game.Player.Transform.Position = new Vector3(0, 0, 60),
        ["stays down"] = (game, _) => game.FrameEnded += () => game.Player.TakeDamage(Vector3.Zero, 1),
        ["is still on its way"] = (game, _) => game.Spawner.Walkers[0].SetMovementSpeed(0.01f),
        ["nothing on screen"] = (game, _) => GameTime.Stop(game),
        ["the close button of UISetting"] = (_, _) =>
            UIManager.Ins.OpenUI<UISetting>().closeBtn.Rect.AnchoredPosition = new Vector2(0, 5000),
        ["MemoryStaysFlat"] = (game, _) => game.FrameEnded += () => new SceneObject("Never destroyed").SetActive(false),
        ["more than when it was first counted"] = (game, toy) =>
            game.FrameEnded += () => new SceneObject("Never destroyed", toy.Transform).SetActive(false),
    };

    /// <summary>
    /// Only the words travel as test data, and the test looks up the action by them. A new entry in
    /// the table thus becomes a case by itself, but its key must be a literal part of the
    /// violation's message.
    /// </summary>
    public static TheoryData<string> Reports => [.. Harms.Keys];

    /// <summary>Writes a mark that only the toy's own steps may write, as a fault in one of them would.</summary>
    private static void Mark<T>(TradeableCharacterController toy, string name, T value) =>
        typeof(TradeableCharacterController).GetProperty(name)!.SetValue(toy, value);

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_harm_is_reported(string report)
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        // Several harms take the first walker by index, so one must be in the lane before any harm
        // is done.
        game.RunUntil(() => game.Spawner.Walkers.Count > 0);
        var toy = game.Stock(game.PlayerBase, game.Content.Characters.Keys.First());
        Invariant.WatchAll(game);
        // This run lies outside Assert.Throws, so a check that objects to the still unharmed game
        // fails the test here.
        game.RunSeconds(5.5);

        // Some harms act once, while others subscribe to FrameEnded and repeat after each frame.
        Harms[report](game, toy);

        // The limit is long because some faults, such as standing still or a slow leak, show only
        // with time. The message must contain the key, so another check that fires first fails the
        // case.
        Assert.Contains(report, Assert.Throws<ViolationException>(() => game.RunSeconds(180)).Message);
    }

    [Fact]
    public void Pools_filled_to_the_brim_after_the_first_count_are_no_leak()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        var spawner = game.Spawner;
        Invariant.WatchAll(game);
        game.RunSeconds(5.5);
        // Counted after the first seconds under watch, as the base for the growth demanded below.
        int idle = spawner.Pooled.Count();

        // The rarest toys' pools start small. Filled up, they hold more than the game's own allowance could take in.
        foreach (var entry in spawner.characterSpawnData.OrderBy(entry => entry.characterData.spawnChance).Take(6))
        {
            // Each pass adds one idle toy, from the initial size up to the maximum: sizes of 2 and
            // 5 would give three more.
            for (int i = entry.initialPoolSize; i < entry.maxPoolSize; i++)
                spawner.ReturnCharacterToPool(spawner.CreatePooledCharacter(entry.characterData), entry.characterData);
        }

        // Guards the test itself: with less growth, the run below would show nothing about full
        // pools.
        Assert.True(spawner.Pooled.Count() >= idle + 90);
        // No assertion is needed after this, since a violation would throw out of the run and fail
        // the test.
        game.RunSeconds(240);
    }
}
