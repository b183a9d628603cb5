using System.Diagnostics;
using PilferLane.Harness;

namespace PilferLane.Bench.Kill;

/// <summary>Kills a saving process again and again, and checks each time that no finished write is missing.</summary>
internal sealed class KillVerb : IVerb
{
    private const int Folders = 4;
    private const int KillsPerFolder = 60;
    private const int LongestLifeMilliseconds = 40;

    public string Name => "kill";

    public string Description => "Kills a process that is saving, at random moments, and counts the losses.";

    public object Measure()
    {
        var kills = Runs.ForSeeds(Folders, KillInOneFolder).SelectMany(outcomes => outcomes).ToList();
        return new
        {
            Kills = kills.Count,
            Lost = kills.Count(kill => kill.IsLost),
            KillsInMidWrite = kills.Count(kill => kill.WasWriting),
            RoundsSaved = kills.Sum(kill => kill.Rounds),
        };
    }

    /// <summary>Each process starts on whatever the one before it left behind.</summary>
    private static Outcome[] KillInOneFolder(int seed)
    {
        using var folder = new TemporaryFolder();
        var random = new Random(seed);
        return [.. Enumerable.Range(0, KillsPerFolder).Select(_ => KillOnce(folder.Path, random))];
    }

    private static Outcome KillOnce(string folder, Random random)
    {
        using var saver = StartSaver(folder);
        string first = saver.StandardOutput.ReadLine() ?? throw new IOException("The saving process ended by itself.");
        Thread.Sleep(random.Next(LongestLifeMilliseconds));
        saver.Kill();
        string rest = saver.StandardOutput.ReadToEnd();
        string[] rounds = [first, .. rest.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        saver.WaitForExit();

        bool wasWriting = Directory.EnumerateFiles(folder, "*.new").Any();
        var complaints = new StringWriter();
        var save = Saver.Open(folder, complaints);
        bool isWhole = Saver.Holds(save, int.Parse(rounds[^1])) && complaints.ToString() == "";
        return new Outcome(!isWhole, wasWriting, rounds.Length);
    }

    private static Process StartSaver(string folder)
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(Saver).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, [Saver.CommandName, folder]) { RedirectStandardOutput = true };
        return Process.Start(start)!;
    }

    private readonly record struct Outcome(bool IsLost, bool WasWriting, int Rounds);
}
