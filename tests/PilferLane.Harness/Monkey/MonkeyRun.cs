using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Harness.Checks;

namespace PilferLane.Harness.Monkey;

/// <summary>
/// One game of random play under every invariant. The seed decides all of it, so the seed replays it.
/// </summary>
/// <param name="Deeds">None when the game did not get as far as the town.</param>
/// <param name="Violation">What ended the game early, if anything did.</param>
/// <param name="StateHash">Takes in every frame.</param>
public sealed record MonkeyRun(int Seed, double GameSeconds, DeedCounter? Deeds, string? Violation, ulong StateHash)
{
    private const float MostServiceFailures = 0.4f;
    private const int MostSavedToys = 20;

    /// <summary>One seed in so many is a new player.</summary>
    private const int FreshStartEvery = 4;

    public static MonkeyRun Play(int seed, double gameSeconds)
    {
        var random = new Random(seed);
        var hash = new StateHash();
        DeedCounter? deeds = null;
        double played = 0;
        try
        {
            using var game = new HeadlessGame(OptionsFor(seed, random));
            double start = GameTime.Now;
            game.FrameEnded += () =>
            {
                played = GameTime.Now - start;
                hash.Add(game);
            };
            deeds = new DeedCounter(game);
            Invariant.WatchAll(game);

            var monkey = new MonkeyPlayer(game, random);
            while (played < gameSeconds)
                monkey.DoSomething();
            return new MonkeyRun(seed, played, deeds, null, hash.Value);
        }
        catch (Exception error)
        {
            string violation = error is ViolationException ? error.Message : $"{error}";
            return new MonkeyRun(seed, played, deeds, violation, hash.Value);
        }
    }

    public override string ToString() => Violation == null
        ? $"seed {Seed,2}: {Deeds}, state {StateHash:x16}"
        : $"seed {Seed,2}: VIOLATION after {GameSeconds:F2} s. {Violation}";

    /// <summary>A new player now and then, and mostly one well on, with services that fail at random.</summary>
    public static GameOptions OptionsFor(int seed, Random random) => new()
    {
        Seed = seed,
        ThroughLoadingScene = true,
        Ads = true,
        ServiceFailureChance = random.NextSingle() * MostServiceFailures,
        Prepare = seed % FreshStartEvery == 0 ? null : host => WriteLaterSave(host, ShippedContent.Value, random),
    };

    /// <summary>Random play would take days to earn a second floor or a rebirth, so most games start well on.</summary>
    private static void WriteLaterSave(GameHost host, GameContent content, Random random)
    {
        var levels = content.RebirthLevels;
        int rebirths = random.Next(levels.Count);
        var next = levels[Math.Min(rebirths + 1, levels.Count - 1)];
        var lane = content.Characters.Values.Where(toy => !toy.isExclusiveLocked).ToArray();
        var toys = next.requiredCharacter.Concat(random.GetItems(lane, random.Next(MostSavedToys)));
        var slots = levels[rebirths].floorUnlocks.SelectMany(
            floor => Enumerable.Range(0, floor.slotsUnlocked), (floor, index) => (floor.floorNumber, Index: index));
        var saved = toys.Zip(
            slots, (toy, slot) => new SavedCharacterData(toy.characterID, slot.Index, slot.floorNumber));

        host.Save.Set(DataManager.CURRENT_REBIRTH, rebirths);
        host.Save.Set(DataManager.CURRENT_MONEY, next.requiredCash * 3 * random.NextSingle());
        host.Save.Set(DataManager.CURRENT_CHARACTERS, saved.ToList());
    }
}
