using System.Text.Json.Nodes;
using PilferLane.Engine;
using PilferLane.Engine.Storage;

namespace PilferLane.Harness.Windowed;

/// <summary>
/// A player's computer: a virtual screen and a data folder, on which the real game is started, played and closed.
/// </summary>
/// <param name="program">A changed copy to run in place of the shipped program.</param>
public sealed class WindowedGame(ProgramCopy? program = null) : IDisposable
{
    private readonly TemporaryFolder dataFolder = new();
    private GameProcess? process;

    public VirtualScreen Screen { get; } = new();

    public string DataFolder => dataFolder.Path;

    public string SavePath => Path.Combine(DataFolder, SaveStore.FileName);

    /// <summary>The window's number, as xdotool takes it.</summary>
    public long Window => long.Parse(Screen.Send("search --onlyvisible --name \"Pilfer Lane\""));

    /// <summary>The save file as it is on disk now; empty while there is none.</summary>
    public JsonObject Save => File.Exists(SavePath) ? JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject() : [];

    /// <summary>Walkers start on game time, so their number tells that the town is running.</summary>
    public int WalkersStarted => CountInLog("| Active:");

    private string LogPath => Path.Combine(DataFolder, RollingLogFile.FolderName, "game.log");

    /// <summary>Starts the game and waits for its first picture.</summary>
    public void Start(int seed = 1, string? renderer = null)
    {
        process?.Dispose();
        if (File.Exists(LogPath))
            File.Delete(LogPath);
        string[] arguments = ["--data-dir", DataFolder, "--seed", $"{seed}", "--log-level", "Information"];
        process = new GameProcess(Screen.Display, arguments, program?.Folder, renderer);
        WaitForLog("The first frame is on screen.");
    }

    public void WaitForLog(string text) => WaitUntil($"the log says \"{text}\"", () => CountInLog(text) > 0);

    public void WaitForTown() => WaitForLog("All bases have been assigned characters!");

    /// <summary>How often the log of the latest start holds a text.</summary>
    public int CountInLog(string text)
    {
        if (!File.Exists(LogPath))
            return 0;

        using var log = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().AsSpan().Count(text);
    }

    /// <param name="point">In pixels from the bottom left, as the game counts.</param>
    public void Click(Vector2 point) =>
        Screen.Send($"mousemove {point.X:0} {VirtualScreen.Height - point.Y:0} click 1");

    /// <summary>A click misses while its screen is still sliding in, so it is tried again.</summary>
    public void ClickUntil(Vector2 point, string what, Func<bool> condition) => WaitUntil(what, () =>
    {
        Click(point);
        return Eventually.TrueWithin(TimeSpan.FromSeconds(3), condition);
    });

    /// <summary>The share of an earlier picture that the screen shows now, scaled toward its top left corner.</summary>
    public float Likeness(Screenshot earlier, float scale = 1)
    {
        var now = Screen.Capture();
        return now.Share((x, y) => LookAlike(now[(int)(x * scale), (int)(y * scale)], earlier[x, y]));

        static bool LookAlike(Color a, Color b) =>
            MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f;
    }

    /// <summary>Waits for a condition, and fails at once with the program's last words should it end first.</summary>
    public void WaitUntil(string what, Func<bool> condition) => Eventually.True(what, () =>
    {
        if (process!.HasExited)
            throw new InvalidOperationException($"The game ended before {what}: {process.WaitForExit()}");
        return condition();
    });

    /// <summary>
    /// Holds keys (xdotool's names, such as <c>w</c> or <c>w+d</c>) until they have had their effect.
    /// </summary>
    public void HoldUntil(string keys, string what, Func<bool> condition)
    {
        Screen.Send($"keydown {keys}");
        WaitUntil(what, condition);
        Screen.Send($"keyup {keys}");
    }

    /// <summary>Closes the window as a player would.</summary>
    public ProgramResult Close()
    {
        CloseButton.Press(Screen.Display, Window);
        return process!.WaitForExit();
    }

    public void Dispose()
    {
        process?.Dispose();
        Screen.Dispose();
        dataFolder.Dispose();
    }
}
