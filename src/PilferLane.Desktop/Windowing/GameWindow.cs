using System.Diagnostics;
using PilferLane.Desktop.Devices;
using PilferLane.Desktop.Fonts;
using PilferLane.Desktop.Graphics;
using PilferLane.Desktop.Overlay;
using PilferLane.Engine;
using Raylib_cs;

namespace PilferLane.Desktop.Windowing;

/// <summary>The program's one window: it feeds a game its input, runs its frames and shows them.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly bool isUncapped;
    private readonly bool isAlwaysSharp;
    private readonly FontAtlas font;
    private readonly WorldRenderer world;
    private readonly OverlayRenderer overlay;
    private readonly DeviceInput devices;
    private readonly WorldResolution resolution = new();
    private int frameRate;
    private bool isShown;
    private volatile bool isCloseRequested;

    /// <summary>
    /// Opens the window, which shows from the first frame on. Without a display or OpenGL this ends the program with a
    /// message.
    /// </summary>
    /// <param name="isUncapped">For measurements: draws as fast as it can, whatever the game asks for.</param>
    /// <param name="isAlwaysSharp">For pictures to compare: draws the world at the window's own resolution.</param>
    public GameWindow(bool isUncapped = false, bool isAlwaysSharp = false)
    {
        (this.isUncapped, this.isAlwaysSharp) = (isUncapped, isAlwaysSharp);
        NativeHeap.KeepFreedMemory();
        var makeFont = FontAtlas.Begin();
        NativeWindow.Open();
        font = makeFont();
        world = new WorldRenderer(font.Texture);
        overlay = new OverlayRenderer(font, world.Sprites.Get);
        devices = new DeviceInput();
    }

    /// <summary>Runs a game until the window is closed.</summary>
    public void Run(GameHost host)
    {
        RunFrame(host);
        Log.Info("The first frame is on screen.");
        while (!isCloseRequested && !Raylib.WindowShouldClose())
            RunFrame(host);
    }

    public void RunFrame(GameHost host)
    {
        if (!isShown)
        {
            NativeWindow.Show();
            isShown = true;
        }

        long start = Stopwatch.GetTimestamp();
        ReportTo(host);
        host.RunFrame();
        FollowFrameRate(host);

        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
            Draw(host);

        // Without a graphics card the world's resolution follows the time that frames take.
        if (NativeWindow.IsSoftware)
        {
            Rasteriser.Finish();
            resolution.Heard(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Raylib.EndDrawing();
    }

    /// <summary>Ends <see cref="Run"/> after the current frame. Any thread may call it.</summary>
    public void RequestClose() => isCloseRequested = true;

    public void Dispose()
    {
        devices.Dispose();
        overlay.Dispose();
        world.Dispose();
        font.Dispose();
        NativeWindow.Close();
    }

    /// <summary>Tells the game what has happened to the window and the devices since its last frame.</summary>
    private void ReportTo(GameHost host)
    {
        // A minimised window can have no size at all.
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size.X > 0 && size.Y > 0)
            host.ScreenSize = size;
        host.UI.Typeface = font.Typeface;
        host.IsInBackground = Raylib.IsWindowMinimized();
        devices.Poll(host.Input);
    }

    private void Draw(GameHost host)
    {
        world.Draw(host, isAlwaysSharp ? 1 : resolution.Scale);
        overlay.Draw(host.UI.BuildDrawList(), host.ScreenSize);
    }

    private void FollowFrameRate(GameHost host)
    {
        if (!isUncapped && frameRate != host.TargetFrameRate)
            Raylib.SetTargetFPS(frameRate = host.TargetFrameRate);
    }
}
