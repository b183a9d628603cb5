/*
 * Exercises SaveStore on real files in a temporary folder. A typical test prepares or damages the
 * save, opens a store, changes values and then opens another store on the same path, so that what
 * it reads has been through the disk. Besides the values, it watches the text the store writes to
 * its errors writer and the lines captured from the log. Two kinds of neighbouring file matter:
 * the scratch file, named like the save with ".new" added, and unreadable saves kept aside under a
 * counting number.
 */
using System.Text.Json;
using PilferLane.Engine.Storage;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Storage;

/// <summary>What the save file keeps, and how it survives damage.</summary>
public sealed class SaveStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly StringWriter errors = new();
    private readonly CapturedLog log = new();

    /// <summary>
    /// The log's destination is shared state, so it is set for each test here and taken away again
    /// in Dispose.
    /// </summary>
    public SaveStoreTests() => Log.SendTo(log);

    /// <summary>
    /// Cap is the zero value; the tests store Crown, so a value that was lost and read as the
    /// default cannot pass for a stored one.
    /// </summary>
    private enum Hat
    {
        Cap,
        Crown,
    }

    private string SavePath => folder.File(SaveStore.FileName);

    /// <summary>
    /// Stores opened in one test share the errors writer, so these lines add up over all of them.
    /// </summary>
    private string[] ErrorLines => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose()
    {
        Log.SendTo(null);
        folder.Dispose();
    }

    [Fact]
    public void Every_kind_of_value_and_every_unknown_key_survives_a_restart()
    {
        // Neither 1e999 nor a lone surrogate can be held as an ordinary double or valid text, so
        // the store has to keep an unknown key's JSON as it stands rather than convert it.
        const string Unknown = """{"a":[1e999,null,"\ud800"]}""";
        File.WriteAllText(SavePath, $$"""{ "FUTURE": {{Unknown}} }""");
        var before = Open();
        before.Set("money", 1234567.9f);
        before.Set("level", -3);
        before.Set("sound", false);
        before.Set("name", "Zoë \"Z\"");
        before.Set("hat", Hat.Crown);
        before.Set("toys", new List<Toy> { new("frog", 2), new("crab", 0) });

        // The second store knows nothing but the file, which makes it the restart.
        var after = Open();

        Assert.Equal(1234567.9f, after.Get("money", 0f));
        Assert.Equal(-3, after.Get("level", 0));
        Assert.False(after.Get("sound", true));
        Assert.Equal("Zoë \"Z\"", after.Get("name", ""));
        Assert.Equal(Hat.Crown, after.Get("hat", Hat.Cap));
        Assert.Equal([new("frog", 2), new("crab", 0)], after.GetList<Toy>("toys"));
        Assert.Contains(Unknown, File.ReadAllText(SavePath));
        Assert.False(after.Has("never stored"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("\"lots\"", 7f)]
    [InlineData("1e999", 7f)]
    [InlineData("null", 7f)]
    [InlineData("1.5", 7)]
    [InlineData("3000000000", 7)]
    [InlineData("0", true)]
    [InlineData("12", "Pat")]
    [InlineData("\"\\ud800\"", "Pat")]
    [InlineData("\"Someday\"", DayOfWeek.Friday)]
    [InlineData("2", DayOfWeek.Friday)]
    public void A_value_that_makes_no_sense_reads_as_the_fallback_with_one_warning<T>(string json, T fallback)
    {
        // The cases cover wrong types, null, numbers beyond the range (1e999 for a float,
        // 3000000000 for an int, whose limit is 2147483647), a fraction for an int and a lone
        // surrogate. An enum given as the number 2 is refused too, so enums are read by name.
        File.WriteAllText(SavePath, $$"""{ "odd": {{json}}, "level": 4 }""");
        var store = Open();

        Assert.Equal(fallback, store.Get("odd", fallback));
        // The second read must give the fallback again without a second warning; the sound value
        // beside it stays readable.
        Assert.Equal(fallback, store.Get("odd", fallback));
        Assert.Equal(4, store.Get("level", 0));
        Assert.Contains("odd", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void Broken_records_are_skipped_one_by_one()
    {
        File.WriteAllText(SavePath, """
            { "toys": [{ "Id": "frog", "Slot": 1 }, null, 5, { "Id": null, "Slot": 1 }, { "Id": "duck" },
                       { "Id": "owl", "Slot": "two" }, { "Id": "crab", "Slot": 3 }], "other": 5 }
            """);
        var store = Open();

        Assert.Equal([new("frog", 1), new("crab", 3)], store.GetList<Toy>("toys"));
        Assert.Empty(store.GetList<Toy>("other"));
        // Five of the seven records are skipped: null, 5, the null Id, the missing Slot and the
        // Slot that is text. The sixth warning is for "other", which is no list at all.
        Assert.Equal(6, log.At(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData("""[{ "Id": "frog", "Slot": 1 }, { "Id": "owl", "Slot": 2.5 }, 5]""", """{"Id":"owl","Slot":2.5},5""")]
    [InlineData("\"frog, 1\"", "\"frog, 1\"")]
    public void Records_that_can_not_be_read_can_be_stored_again_as_they_stand(string saved, string kept)
    {
        File.WriteAllText(SavePath, $$"""{ "toys": {{saved}} }""");
        List<JsonElement> unreadable = [];
        var before = Open();
        // GetList returns the records it understands and puts the rest into unreadable, so the
        // caller can hand both back to SetList and lose nothing. A value that is no list, like the
        // string in the second case, counts as one unreadable record.
        List<Toy> toys = [.. before.GetList<Toy>("toys", unreadable), new("crab", 3)];

        before.SetList("toys", toys, unreadable);

        Assert.Equal(toys, Open().GetList<Toy>("toys"));
        using var file = JsonDocument.Parse(File.ReadAllText(SavePath));
        string written = file.RootElement.GetProperty("toys").GetRawText();
        // The records that were understood come first and the unreadable ones follow in their old
        // order, with their content unchanged but without the spaces between tokens.
        Assert.EndsWith($$"""{"Id":"crab","Slot":3},{{kept}}]""", written);
    }

    [Fact]
    public void A_number_that_is_not_finite_does_not_replace_a_good_one()
    {
        var store = Open();
        store.Set("money", 50f);
        // Infinity has no JSON number, so the store refuses it with a warning and the 50 stays.
        store.Set("money", float.PositiveInfinity);

        Assert.Equal(50, store.Get("money", 0f));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("\0\0\0\0")]
    public void An_unreadable_save_is_kept_aside_and_the_last_good_copy_is_used(string damage)
    {
        var before = Open();
        before.Set("level", 1);
        // The second write leaves the first as the good copy, so after the damage level 1 comes
        // back and not 2.
        before.Set("level", 2);
        File.WriteAllText(SavePath, damage);

        Assert.Equal(1, Open().Get("level", 0));
        // Opening again gives the same level and adds neither an error line nor a log entry: the
        // damage was dealt with by the first opening.
        Assert.Equal(1, Open().Get("level", 0));
        Assert.Equal(damage, File.ReadAllText(folder.File("save.unreadable-1.json")));
        Assert.Contains("last good copy", Assert.Single(ErrorLines));
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void Without_a_good_copy_a_fresh_game_starts_and_no_damaged_file_is_ever_overwritten()
    {
        File.WriteAllText(SavePath, "first");
        // Opening is enough to move the damaged file aside, with nothing stored; otherwise
        // "second" would overwrite "first" on the next line.
        Assert.False(Open().Has("level"));
        File.WriteAllText(SavePath, "second");
        Open().Set("level", 1);

        Assert.Equal("first", File.ReadAllText(folder.File("save.unreadable-1.json")));
        Assert.Equal("second", File.ReadAllText(folder.File("save.unreadable-2.json")));
        Assert.All(ErrorLines, line => Assert.Contains("fresh game", line));
    }

    [Theory]
    [InlineData("""{ "level": 3 }""", 3)]
    [InlineData("""{ "level": 3""", 0)]
    public void A_write_that_was_cut_off_before_it_took_the_saves_name_counts_if_it_is_whole(string scratch, int level)
    {
        // Stands for a crash after the scratch file was written and before it was renamed to the
        // save. Whole JSON is taken as the save; a cut-off text is ignored silently and the level
        // reads as the fallback 0.
        File.WriteAllText(SavePath + ".new", scratch);

        Assert.Equal(level, Open().Get("level", 0));
        Assert.Empty(ErrorLines);
    }

    [Theory]
    [InlineData("folder in the way")]
    [InlineData("full disk")]
    public void A_failed_write_is_reported_once_and_made_good_by_the_next(string fault)
    {
        const string AlwaysFull = "/dev/full";
        if (fault == "full disk" && !File.Exists(AlwaysFull))
            return;

        var store = Open();
        store.Set("level", 1);
        // Either obstacle occupies the scratch file's name, so the write fails before the save
        // itself is touched.
        FileSystemInfo obstacle = fault == "full disk"
            ? File.CreateSymbolicLink(SavePath + ".new", AlwaysFull)
            : Directory.CreateDirectory(SavePath + ".new");
        store.Set("level", 2);
        store.Set("money", 5f);

        // Memory is ahead of the file: this store answers 2, while a newly opened one still finds
        // 1. Two failed writes give one report.
        Assert.Equal(2, store.Get("level", 0));
        Assert.Equal(1, Open().Get("level", 0));
        Assert.Contains("could not be saved", Assert.Single(ErrorLines));
        Assert.Single(log.At(LogLevel.Error));

        obstacle.Delete();
        // The value is the same as before, yet the file is behind, so this must still write, and
        // it carries the missed level 2 along.
        store.Set("money", 5f);
        Assert.Equal(2, Open().Get("level", 0));
    }

    [Fact]
    public void A_watcher_hears_each_write_begin_with_the_text_it_gives_the_file_and_end_with_whether_it_got_there()
    {
        var store = Open();
        var begun = new List<string>();
        var ended = new List<bool>();
        store.WriteStarting += begun.Add;
        store.WriteEnded += ended.Add;

        // Two changes in one group give a single write, so begun gets one text, which must equal
        // the file's content.
        store.InOneWrite(() =>
        {
            store.Set("level", 1);
            store.Set("money", 5f);
        });
        string first = File.ReadAllText(SavePath);
        var obstacle = Directory.CreateDirectory(SavePath + ".new");
        // The blocked write still announces its text, with level 2, and then ends with false; the
        // file keeps the first text.
        store.Set("level", 2);
        obstacle.Delete();

        Assert.Equal(first, begun[0]);
        Assert.Equal(2, JsonDocument.Parse(Assert.Single(begun[1..])).RootElement.GetProperty("level").GetInt32());
        Assert.Equal([true, false], ended);
        Assert.Equal(first, File.ReadAllText(SavePath));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_save_that_is_no_regular_file_never_holds_up_the_start_and_is_kept_aside(string kind)
    {
        // The folder is not empty, so it cannot be passed over or removed as if it held nothing.
        if (kind == "folder")
            File.WriteAllText(Directory.CreateDirectory(SavePath).FullName + "/inside", "kept");
        else if (!MadeFifo(SavePath))
            return;

        var store = Open();
        store.Set("level", 1);

        Assert.Equal(1, Open().Get("level", 0));
        // Path.Exists is also true for folders, where File.Exists would be false.
        Assert.True(Path.Exists(folder.File("save.unreadable-1.json")));
        Assert.Contains("is kept as save.unreadable-1.json and a fresh game starts", Assert.Single(ErrorLines));
    }

    [Fact]
    public void An_unreadable_save_is_said_to_be_kept_aside_only_once_it_is_and_the_failure_is_heard_once()
    {
        File.WriteAllText(SavePath, "damaged");
        // The obstacle is there before the store opens, so the damaged save cannot be moved aside
        // yet and must stay where it is, untouched by the later writes.
        var obstacle = Directory.CreateDirectory(SavePath + ".new");
        var store = Open();
        int failures = 0;
        // The handler is attached after opening, when the store has already failed to write. The
        // two failures below belong to that same run and raise no event, so IsBehind is what tells
        // a late listener.
        store.WritesFailed += () => failures++;
        store.Set("level", 1);
        store.Set("level", 2);

        Assert.True(store.IsBehind);
        Assert.Equal(0, failures);
        Assert.Equal("damaged", File.ReadAllText(SavePath));
        // The first message does not claim that the save was kept. The second is compared by its
        // first 27 characters, the length of "Progress could not be saved", which leaves out the
        // rest of the line.
        Assert.Equal(
            [$"The save {SavePath} is unreadable and a fresh game starts.", "Progress could not be saved"],
            ErrorLines.Select(line => line.Length > 27 && line.StartsWith("Progress") ? line[..27] : line));

        obstacle.Delete();
        // The first write to succeed also moves the damaged save aside, and only then is that
        // said.
        store.Set("level", 3);
        Assert.False(store.IsBehind);
        Assert.Equal("damaged", File.ReadAllText(folder.File("save.unreadable-1.json")));
        Assert.Equal("The unreadable save is now kept as save.unreadable-1.json.", ErrorLines[^1]);

        // A success ends the run of failures, so a new one is announced again, once for its two
        // failed writes.
        obstacle.Create();
        store.Set("level", 4);
        store.Set("level", 5);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void Grouped_changes_reach_the_file_when_the_outermost_group_ends_even_by_an_exception()
    {
        var store = Open();

        Assert.Throws<InvalidOperationException>(() => store.InOneWrite(() =>
        {
            store.Set("level", 2);
            // The inner group's end writes nothing, as the file's absence shows below, while the
            // new value can already be read from memory.
            store.InOneWrite(() => store.Set("money", 5f));
            Assert.Equal(5, store.Get("money", 0f));
            Assert.False(File.Exists(SavePath));
            throw new InvalidOperationException();
        }));

        // The exception passes through to the caller, and both changes are in the file
        // nevertheless.
        Assert.Equal((2, 5f), (Open().Get("level", 0), Open().Get("money", 0f)));
        // A later change outside any group is written at once, which shows that the exception did
        // not leave the group open.
        store.Set("level", 3);
        Assert.Equal(3, Open().Get("level", 0));
    }

    [Fact]
    public void Reading_plain_values_allocates_nothing()
    {
        var store = Open();
        store.Set("money", 5f);
        store.Set("name", "Pat");
        store.Set("hat", Hat.Crown);

        Assert.Equal(0, Garbage.BytesOf(Read));

        // Covers a number, a string, an enum and a missing key. Such reads may be repeated every
        // frame, so none may create garbage.
        void Read() =>
            _ = (store.Get("money", 0f), store.Get("name", ""), store.Get("hat", Hat.Cap), store.Get("none", true));
    }

    /// <summary>
    /// Each call makes a new store over the same path and errors writer, which is how the tests
    /// play a restart.
    /// </summary>
    private SaveStore Open() => new(SavePath, flushToDisk: true, errors);

    /// <summary>
    /// Returns false where no pipe can be made, on Windows or when mkfifo ends with an error, and
    /// the caller then ends its test early.
    /// </summary>
    private static bool MadeFifo(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;

        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }

    /// <summary>
    /// As a record it compares by content, which lets the tests compare lists read from the file
    /// with newly made ones.
    /// </summary>
    private sealed record Toy(string Id, int Slot);
}
