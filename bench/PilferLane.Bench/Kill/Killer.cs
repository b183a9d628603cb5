using System.Diagnostics;
using PilferLane.Engine.Storage;

namespace PilferLane.Bench.Kill;

/// <summary>Waits for a moment in the life of a game and kills it then, with no chance to clean up.</summary>
internal sealed class Killer(Process game, string folder, string journalPath, Random random)
{
    /// <summary>Loading takes about this long, and so the kills that are meant for it are spread over this.</summary>
    private const int LoadingMilliseconds = 3000;

    private const int LongestPlayMilliseconds = 2000;
    private const int LongestLingerMilliseconds = 300;

    /// <summary>A moment that does not come by then is given up on, and the game killed anyway.</summary>
    private const int LongestWaitMilliseconds = 8000;

    private readonly long journalBefore = new FileInfo(journalPath).Exists ? new FileInfo(journalPath).Length : 0;
    private readonly Stopwatch age = Stopwatch.StartNew();
    private bool hasKilled;

    /// <summary>Whether the game had ended by itself before the kill came.</summary>
    public bool KillAt(KillMoment moment)
    {
        switch (moment)
        {
            case KillMoment.DuringLoading:
                Thread.Sleep(random.Next(LoadingMilliseconds));
                break;
            case KillMoment.InPlay:
                WaitToSee(JournalEntry.InTown);
                Thread.Sleep(random.Next(LongestPlayMilliseconds));
                break;
            case KillMoment.InMidWrite:
                WaitToSee(JournalEntry.InTown);
                WaitForAWrite();
                break;
            case KillMoment.WhileAToyWalksHome:
                WaitToSee(JournalEntry.WalkingHome);
                Thread.Sleep(random.Next(LongestLingerMilliseconds));
                break;
            case KillMoment.DuringRebirth:
                WaitToSee(JournalEntry.RebirthOpen);
                Thread.Sleep(random.Next(LongestLingerMilliseconds));
                break;
        }

        KillNow();
        game.WaitForExit();
        return !hasKilled;
    }

    private void KillNow()
    {
        lock (game)
        {
            if (hasKilled || game.HasExited)
                return;

            hasKilled = true;
            game.Kill();
        }
    }

    private bool IsTooLate => game.HasExited || age.ElapsedMilliseconds > LongestWaitMilliseconds;

    private void WaitToSee(string kind)
    {
        while (!IsTooLate && !JournalEntry.ReadAll(journalPath, journalBefore).Any(entry => entry.Kind == kind))
            Thread.Sleep(2);
    }

    /// <summary>Strikes as soon as a scratch file appears, while the write waits for the disk.</summary>
    private void WaitForAWrite()
    {
        using var watcher = new FileSystemWatcher(folder, SaveStore.FileName + ".new");
        watcher.Created += (_, _) => KillNow();
        watcher.EnableRaisingEvents = true;
        while (!IsTooLate)
            Thread.Sleep(10);
    }
}
