/*
 * Tests the lock that keeps two games out of one data folder, and the rolling log, on real files
 * in a temporary folder. Neither may stop the game when the disk fails, so some tests put
 * obstacles in the way and expect no exception.
 */
using PilferLane.Engine.Storage;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Storage;

/// <summary>The folder's lock and its log file.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_game_is_refused_until_the_first_has_ended()
    {
        string data = folder.File("new/data");
        using (var first = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(first);
            // A second attempt is refused even within the same process; leaving the using block
            // releases the lock for the next one.
            Assert.Null(DataFolderLock.TryTake(data));
        }

        using var next = DataFolderLock.TryTake(data);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_stops_neither_the_lock_nor_the_log()
    {
        // A regular file stands where a parent folder is needed, so "file/data" cannot be created.
        // The lock is granted all the same and the log line is simply lost.
        File.WriteAllText(folder.File("file"), "");
        string data = folder.File("file/data");

        using var taken = DataFolderLock.TryTake(data);
        using var log = new RollingLogFile(data);
        log.Write(LogLevel.Error, "Nowhere to go.");

        Assert.NotNull(taken);
    }

    [Fact]
    public void A_full_disk_fails_neither_a_line_nor_the_closing_of_the_log()
    {
        // On Linux, writes to this device fail as if the disk were full; where it does not exist
        // the test ends without checking anything.
        const string AlwaysFull = "/dev/full";
        if (!File.Exists(AlwaysFull))
            return;

        var logs = Directory.CreateDirectory(folder.File(RollingLogFile.FolderName));
        File.CreateSymbolicLink(Path.Combine(logs.FullName, "game.log"), AlwaysFull);
        var log = new RollingLogFile(folder.Path);

        log.Write(LogLevel.Error, "No room for this.");

        Assert.Null(Record.Exception(log.Dispose));
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_ten_megabytes()
    {
        using (var log = new RollingLogFile(folder.Path))
        {
            // 1500 lines of 10,000 characters make about 15 MB, well over the limit, so old lines
            // must go. The lower bound of 7 MB catches a log that discards too much.
            for (int i = 0; i < 1500; i++)
                log.Write(LogLevel.Information, new string('x', 10_000));
            // The braces must reach the file as they are, not be taken for a placeholder.
            log.Write(LogLevel.Warning, "The last {line}.");
        }

        var files = new DirectoryInfo(folder.File(RollingLogFile.FolderName)).GetFiles();
        Assert.InRange(files.Sum(file => file.Length), 7_000_000, 10_000_000);
        Assert.Contains(files, file => File.ReadLines(file.FullName).Last().EndsWith("WRN The last {line}."));
    }
}
