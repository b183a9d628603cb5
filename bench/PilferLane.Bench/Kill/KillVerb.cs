using System.Diagnostics;
using PilferLane.Engine.Storage;
using PilferLane.Harness;

namespace PilferLane.Bench.Kill;

/// <summary>
/// Kills the game again and again while the monkey plays it, starts it again on the same folder, and checks each time
/// that the save holds all that the last finished write held and every toy whose price was taken.
/// </summary>
internal sealed class KillVerb : IVerb
{
    private const int Folders = 40;
    private const int KillsPerFolder = 26;

    public string Name => "kill";

    public string Description => "Kills the game as it plays, at random moments, and counts what is lost.";

    public object Measure()
    {
        var kills = Runs.ForSeeds(Folders, KillInOneFolder).SelectMany(outcomes => outcomes).ToList();
        foreach (string fault in kills.SelectMany(kill => kill.Faults).Distinct().Take(20))
            Console.WriteLine(fault);

        return new
        {
            Kills = kills.Count,
            KillsInMidWrite = kills.Count(kill => kill.WasWriting),
            KillsDuringLoading = kills.Count(kill => kill.Moment == Sighting.Loading),
            KillsWhileToysWalkHome = kills.Count(kill => kill.Moment == Sighting.WalkingHome),
            KillsDuringRebirth = kills.Count(kill => kill.Moment == Sighting.Rebirth),
            Lost = kills.Count(kill => kill.IsLost),
            PaidToysLost = kills.Sum(kill => kill.PaidToysLost),
            Violations = kills.Count(kill => kill.Moment.StartsWith(Sighting.Violation, StringComparison.Ordinal)),
        };
    }

    /// <summary>Each game starts on whatever the one before it left behind.</summary>
    private static Outcome[] KillInOneFolder(int seed)
    {
        using var folder = new TemporaryFolder();
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        string sightings = folder.File("sightings.jsonl");
        var random = new Random(seed);
        return [.. Enumerable.Range(0, KillsPerFolder).Select(_ => KillOnce(data, sightings, random))];
    }

    private static Outcome KillOnce(string folder, string sightingsPath, Random random)
    {
        var moment = random.GetItems(Enum.GetValues<KillMoment>(), 1)[0];
        int seed = random.Next();
        using (var game = StartGame(folder, sightingsPath, seed))
            new Killer(game, folder, sightingsPath, random).KillAt(moment);

        bool wasWriting = File.Exists(Path.Combine(folder, SaveStore.FileName + ".new"));
        var sightings = Read(sightingsPath);
        string momentOfDeath = sightings.Count == 0 ? Sighting.Loading : sightings[^1].Moment;
        var (faults, paidToysLost) = Check(folder, sightings);
        string where = $"Killed {momentOfDeath} with seed {seed}, after {sightings.Count} sightings in {folder}: ";
        return new Outcome(wasWriting, momentOfDeath, [.. faults.Select(fault => where + fault)], paidToysLost);
    }

    /// <summary>Opens the save as the next start does, and holds it against the last sighting.</summary>
    private static (List<string> Faults, int PaidToysLost) Check(string folder, List<Sighting> sightings)
    {
        var complaints = new StringWriter();
        _ = new SaveStore(Path.Combine(folder, SaveStore.FileName), flushToDisk: true, complaints);
        List<string> faults = complaints.ToString() == "" ? [] : [$"the save was damaged: {complaints}"];
        string path = Path.Combine(folder, SaveStore.FileName);
        var seen = sightings.Where(sighting => sighting.Save != null).ToList();
        if (seen.Count == 0)
            return (faults, 0);

        var save = Path.Exists(path) ? SavedState.Parse(File.ReadAllText(path)) : null;
        if (save == null)
            return ([.. faults, "the save does not parse"], 0);

        var last = seen[^1];
        var held = SavedState.Parse(last.Save!)!;
        bool isSame = save.Text == held.Text;
        bool isOlder = !isSame && seen.Any(sighting => SavedState.Parse(sighting.Save!)?.Text == save.Text);
        if (isOlder)
            faults.Add($"the save went back to an earlier write: {save.Text}");
        if (!save.Flags.IsSupersetOf(held.Flags))
            faults.Add($"the save lost {string.Join(", ", held.Flags.Except(save.Flags))}");

        // A later write may have sold toys or traded them all in.
        bool mayHaveLetGo = !isSame && !isOlder && (save.Money > held.Money || save.Rebirth > held.Rebirth);
        if (mayHaveLetGo)
            return (faults, 0);

        var lostFromFile = save.Lacks(held.Toys);
        if (lostFromFile.Count > 0)
            faults.Add($"the save lost {string.Join(", ", lostFromFile)}");
        int paidToysLost = last.Owned == null ? 0 : save.Lacks(last.Owned).Count - lostFromFile.Count;
        return (faults, Math.Max(0, paidToysLost));
    }

    private static List<Sighting> Read(string path) =>
        File.Exists(path) ? [.. File.ReadAllLines(path).Select(TryParse).OfType<Sighting>()] : [];

    /// <summary>The line that was being written when the game was killed may be torn.</summary>
    public static Sighting? TryParse(string line)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<Sighting>(line);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static Process StartGame(string folder, string sightings, int seed)
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(KilledGame).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, [KilledGame.CommandName, folder, sightings, $"{seed}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private sealed record Outcome(bool WasWriting, string Moment, List<string> Faults, int PaidToysLost)
    {
        public bool IsLost => Faults.Count > 0;
    }
}
