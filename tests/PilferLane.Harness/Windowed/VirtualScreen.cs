using System.Diagnostics;

namespace PilferLane.Harness.Windowed;

/// <summary>
/// A screen of the test's own, on whichever display is free, with a real mouse and keyboard to drive.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    // The window's own size, so that a point in the window is the same on the screen.
    public const int Width = 1280;
    public const int Height = 720;

    private readonly TemporaryFolder folder = new();
    private readonly Process server;

    /// <param name="size">Larger than the window's own, for a window that is made larger.</param>
    public VirtualScreen(bool hasOpenGL = true, (int Width, int Height)? size = null)
    {
        var (width, height) = size ?? (Width, Height);
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.Path,
            "-nolisten", "tcp", "-noreset", hasOpenGL ? "+extension" : "-extension", "GLX",
        ];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();

        // The server prints its display's number once it is ready.
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    public string Display { get; }

    private string DumpPath => Path.Combine(folder.Path, "Xvfb_screen0");

    public Screenshot Capture() => new(File.ReadAllBytes(DumpPath));

    /// <summary>Keeps the screen's picture as it is now, as a window dump that image tools read.</summary>
    public void SaveAs(string path) => File.Copy(DumpPath, path, overwrite: true);

    /// <summary>Runs an xdotool command such as <c>keydown w</c> or <c>mousemove 10 20 click 1</c>.</summary>
    /// <returns>What the command printed.</returns>
    public string Send(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        // Asked to end rather than killed, the server removes its socket and frees the display.
        using (var request = Process.Start("/bin/sh", ["-c", $"kill {server.Id}"]))
            request.WaitForExit();
        if (!server.WaitForExit(Eventually.Patience))
            server.Kill();
        server.Dispose();
        folder.Dispose();
    }
}
