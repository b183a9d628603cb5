using System.Text.Json.Nodes;

namespace PilferLane.Desktop.Tests.Support;

/// <summary>
/// A player's computer: a virtual screen and a data folder, on which the real game is started, played and closed.
/// </summary>
public sealed class WindowedGame(int screenWidth = 1280, int screenHeight = 720) : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("pilfer-lane-data-");
    private GameProcess? process;

    public VirtualScreen Screen { get; } = new(screenWidth, screenHeight);

    public string DataFolder => dataFolder.FullName;

    public string SavePath => Path.Combine(DataFolder, "save.json");

    /// <summary>The window's number, as xdotool takes it.</summary>
    public long Window { get; private set; }

    /// <summary>The save file as it is on disk now; empty while there is none.</summary>
    public JsonObject Save => File.Exists(SavePath) ? JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject() : [];

    /// <summary>Starts the game and waits for its first picture.</summary>
    public void Start(int seed = 1)
    {
        process?.Dispose();
        process = new GameProcess(Screen.Display, ["--data-dir", DataFolder, "--seed", $"{seed}"]);
        WaitForPicture("the first frame is drawn", shot => shot.Share((x, y) => shot[x, y].B > 0) > 0.25f);
        Window = long.Parse(Screen.Send("search --onlyvisible --name \"Pilfer Lane\""));
    }

    /// <summary>Waits for a condition, and fails at once with the program's last words should it end first.</summary>
    public void WaitUntil(string what, Func<bool> condition) => Eventually.True(what, () =>
    {
        if (process!.HasExited)
            Assert.Fail($"The game ended before {what}: {process.WaitForExit()}");
        return condition();
    });

    public Screenshot WaitForPicture(string what, Func<Screenshot, bool> condition)
    {
        Screenshot? shot = null;
        WaitUntil(what, () => condition(shot = Screen.Capture()));
        return shot!;
    }

    /// <summary>Holds keys (xdotool's names, such as <c>w</c> or <c>w+d</c>) until they have had their effect.</summary>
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
        dataFolder.Delete(recursive: true);
    }
}
