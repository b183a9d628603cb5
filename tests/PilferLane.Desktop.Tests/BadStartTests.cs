/*
 * Starts the real program as a separate process under bad conditions and checks its exit code,
 * output and error text. Run starts it and waits for its end; AssertRefused holds the rule for a
 * refusal, which is an empty standard output and a single line of errors. In the cases here, code
 * 1 goes with the surroundings or the arguments and code 2 with broken content. xUnit makes a new
 * instance of the class for each test case, so each one gets its own data folder.
 */
using PilferLane.Harness;
using PilferLane.Harness.Windowed;

namespace PilferLane.Desktop.Tests;

/// <summary>Each way in which a start can fail ends in one plain line and an exit code.</summary>
public sealed class BadStartTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(null, "There is no display")]
    [InlineData(":4711", "The display :4711 cannot be reached")]
    public void Without_a_display_the_game_says_how_to_get_one(string? display, string fault) =>
        AssertRefused(Run(display, "--data-dir", data.Path), 1, fault, "xvfb");

    [Fact]
    public void Without_OpenGL_the_game_says_how_to_get_it()
    {
        using var screen = new VirtualScreen(hasOpenGL: false);

        AssertRefused(Run(screen.Display, "--data-dir", data.Path), 1, "OpenGL", "install");
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        using var first = new WindowedGame();
        first.Start();

        // The second game also gets the first one's working display, so that the shared folder is
        // what it is refused for.
        AssertRefused(Run(first.Screen.Display, "--data-dir", first.DataFolder), 1, "already running");
        // A normal exit code shows that the refused start did not bring the first game down.
        Assert.Equal(0, first.Close().ExitCode);
    }

    /// <summary>The sounds are read beside the rest, yet a fault shows in the order in which the files are read.</summary>
    [Theory]
    [InlineData("names.json", "names.json")]
    [InlineData("sounds.json", "sounds.json")]
    [InlineData("sounds.json names.json", "sounds.json")]
    [InlineData("characters.json instruments.json", "instruments.json")]
    public void Broken_content_is_named_and_the_save_is_not_touched(string brokenFiles, string named)
    {
        using var program = new ProgramCopy();
        foreach (string file in brokenFiles.Split(' '))
            File.WriteAllText(program.PathOf(file), "{ oops");
        string save = Path.Combine(data.Path, "save.json");
        File.WriteAllText(save, "damaged, and would be set aside if it were read");

        // There is no display either, yet the expected code is 2 and not 1: broken content has to
        // be reported ahead of the missing display.
        using var game = new GameProcess(null, ["--data-dir", data.Path], program.Folder);

        var result = game.WaitForExit();
        AssertRefused(result, 2, named);
        // One fault is reported per start. For "sounds.json names.json" the line names
        // sounds.json, and names.json must not appear; with a single broken file nothing is left
        // to check here.
        Assert.All(brokenFiles.Split(' ').Except([named]), other => Assert.DoesNotContain(other, result.Errors));
        // The save must still be the folder's only entry. Setting it aside under another name, or
        // writing a log or a new save beside it, would change this list.
        Assert.Equal([save], Directory.GetFileSystemEntries(data.Path));
    }

    [Fact]
    public void A_map_that_cannot_be_walked_ends_the_loading_with_its_fault()
    {
        using var screen = new VirtualScreen();
        using var program = new ProgramCopy();
        // The point is stored as X, Y, Z, so index 1 lifts the start of the lane to a height of
        // 50.
        program.Edit("map.json", map => map["lane"]!["from"]![1] = 50);

        using var game = new GameProcess(screen.Display, ["--data-dir", data.Path], program.Folder);

        var result = game.WaitForExit();
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("content/map.json: entry lane, field 'from'", result.Errors);
    }

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, "1.0")]
    [InlineData("--seed many", 1, "'many'")]
    [InlineData("--seed 99999999999", 1, "--seed takes a whole number from -2147483648 to 2147483647")]
    [InlineData("--log-level loud", 1, "'loud'")]
    [InlineData("--log-level 7", 1, "--log-level takes information, warning or error")]
    [InlineData("--data-dir ", 1, "--data-dir takes a folder")]
    [InlineData("--fly", 1, "'--fly'")]
    [InlineData("--data-dir --help", 1, "--data-dir takes a folder, not '--help'.")]
    [InlineData("--data-dir -h", 1, "--data-dir takes a folder, not '-h'.")]
    [InlineData("--log-level --version", 1, "--log-level takes information, warning or error, not '--version'.")]
    [InlineData("--seed --data-dir", 1, "--seed takes a whole number")]
    public void The_command_line_is_answered_without_a_display(string arguments, int exitCode, string answer)
    {
        // Split keeps empty entries, so "--data-dir " arrives as the option followed by an empty
        // argument, which is the case to be refused.
        var result = Run(null, arguments.Split(' '));

        if (exitCode == 0)
            Assert.Equal((0, ""), (result.ExitCode, result.Errors));
        else
            AssertRefused(result, exitCode, answer);
        Assert.Contains(answer, exitCode == 0 ? result.Output : result.Errors);
    }

    private static ProgramResult Run(string? display, params string[] arguments)
    {
        using var game = new GameProcess(display, arguments);
        return game.WaitForExit();
    }

    private static void AssertRefused(ProgramResult result, int exitCode, params string[] words)
    {
        Assert.Equal((exitCode, ""), (result.ExitCode, result.Output));
        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // line.
        string line = Assert.Single(result.Errors.TrimEnd().Split('\n'));
        Assert.All(words, word => Assert.Contains(word, line));
    }
}
