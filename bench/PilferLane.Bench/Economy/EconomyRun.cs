using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Bench.Economy;

/// <summary>One new player's way through the rebirths, without ads, and when each step came.</summary>
internal sealed class EconomyRun
{
    private readonly List<double> rebirthMinutes = [];
    private readonly string title;
    private readonly DeedCounter deeds;

    private EconomyRun(string title, DeedCounter deeds) => (this.title, this.deeds) = (title, deeds);

    public double FirstPurchaseSeconds { get; private set; } = double.PositiveInfinity;

    public int Rebirths => rebirthMinutes.Count;

    /// <summary>Plays until the given rebirth, or until the time is up.</summary>
    public static EconomyRun Play(int seed, bool steals, int rebirths, double minutes)
    {
        using var game = new HeadlessGame(new GameOptions { Seed = seed });
        var run = new EconomyRun($"seed {seed}, {(steals ? "thief" : "honest")}", new DeedCounter(game));
        double start = GameTime.Now;
        game.FrameEnded += () => run.Observe(GameTime.Now - start);

        var player = new ScriptedPlayer(game, steals);
        while (run.Rebirths < rebirths && GameTime.Now - start < minutes * 60)
            player.DoNextThing();
        return run;
    }

    /// <summary>Minutes from the start of play; infinite for a rebirth that was not reached.</summary>
    public double MinutesTo(int rebirth) => rebirth <= Rebirths ? rebirthMinutes[rebirth - 1] : double.PositiveInfinity;

    public override string ToString() => $"{title}: first purchase after {FirstPurchaseSeconds:F1} s, rebirths after "
        + $"[{string.Join(", ", rebirthMinutes.Select(minutes => $"{minutes:F1}"))}] min; {deeds}";

    private void Observe(double seconds)
    {
        if (deeds[Deed.Purchases] > 0)
            FirstPurchaseSeconds = Math.Min(FirstPurchaseSeconds, seconds);
        if (deeds[Deed.Rebirths] > Rebirths)
            rebirthMinutes.Add(seconds / 60);
    }
}
