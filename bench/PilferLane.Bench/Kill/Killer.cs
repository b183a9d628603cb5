using System.Diagnostics;
using PilferLane.Engine.Storage;

namespace PilferLane.Bench.Kill;

/// <summary>Waits for a moment in the life of a game and kills it then, with no chance to clean up.</summary>
internal sealed class Killer(Process game, string folder, string sightingsPath, Random random)
{
    /// <summary>Loading takes about this long, and so the kills that are meant for it are spread over this.</summary>
    private const int LoadingMilliseconds = 3000;

    private const int LongestPlayMilliseconds = 2000;
    private const int LongestLingerMilliseconds = 300;

    /// <summary>A moment that does not come by then is given up on, and the game killed anyway.</summary>
    private const int LongestWaitMilliseconds = 8000;

    private readonly long sightingsBefore = new FileInfo(sightingsPath).Exists ? new FileInfo(sightingsPath).Length : 0;
    private readonly Stopwatch age = Stopwatch.StartNew();

    public void KillAt(KillMoment moment)
    {
        switch (moment)
        {
            case KillMoment.DuringLoading:
                Thread.Sleep(random.Next(LoadingMilliseconds));
                break;
            case KillMoment.InPlay:
                WaitToSee(moment => moment != Sighting.Loading);
                Thread.Sleep(random.Next(LongestPlayMilliseconds));
                break;
            case KillMoment.InMidWrite:
                WaitToSee(moment => moment != Sighting.Loading);
                WaitForAWrite();
                break;
            case KillMoment.WhileAToyWalksHome:
                WaitToSee(moment => moment == Sighting.WalkingHome);
                Thread.Sleep(random.Next(LongestLingerMilliseconds));
                break;
            case KillMoment.DuringRebirth:
                WaitToSee(moment => moment == Sighting.Rebirth);
                Thread.Sleep(random.Next(LongestLingerMilliseconds));
                break;
        }

        game.Kill();
        game.WaitForExit();
    }

    private bool IsTooLate => game.HasExited || age.ElapsedMilliseconds > LongestWaitMilliseconds;

    private void WaitToSee(Func<string, bool> moment)
    {
        while (!IsTooLate && !SightingsSinceStart().Any(sighting => moment(sighting.Moment)))
            Thread.Sleep(2);
    }

    /// <summary>Strikes as soon as a scratch file appears, while the write waits for the disk.</summary>
    private void WaitForAWrite()
    {
        using var watcher = new FileSystemWatcher(folder, SaveStore.FileName + ".new");
        watcher.Created += (_, _) => game.Kill();
        watcher.EnableRaisingEvents = true;
        while (!IsTooLate)
            Thread.Sleep(10);
    }

    private IEnumerable<Sighting> SightingsSinceStart()
    {
        if (!File.Exists(sightingsPath))
            return [];

        using var file = new FileStream(sightingsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = sightingsBefore;
        using var reader = new StreamReader(file);
        string[] lines = reader.ReadToEnd().Split('\n');
        return lines.Select(KillVerb.TryParse).OfType<Sighting>().ToList();
    }
}
