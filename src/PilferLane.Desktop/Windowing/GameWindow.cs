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
    private readonly FontAtlas font;
    private readonly WorldRenderer world;
    private readonly OverlayRenderer overlay;
    private readonly DeviceInput devices;
    private readonly WorldResolution resolution = new();
    private bool isShown;

    // Once the first frame has run, each frame's game has already run while the one before was painted.
    private bool isAhead;
    private double lastShown;

    // The world is drawn at the scale it was collected at: working it out again would cost the time saved, and
    // step its fades twice in one frame. A new scale is taken up by the next frame.
    private float scale = 1;
    private bool isCollectedSharp;
    private volatile bool isCloseRequested;

    /// <summary>
    /// Opens the window, which shows from the first frame on. Without a display or OpenGL this ends the program with a
    /// message.
    /// </summary>
    /// <param name="isUncapped">For measurements: draws as fast as it can, whatever the game asks for.</param>
    /// <param name="isAlwaysSharp">For pictures to compare: see <see cref="IsAlwaysSharp"/>.</param>
    public GameWindow(bool isUncapped = false, bool isAlwaysSharp = false)
    {
        (this.isUncapped, IsAlwaysSharp) = (isUncapped, isAlwaysSharp);
        NativeHeap.KeepFreedMemory();
        var makeFont = FontAtlas.Begin();
        NativeWindow.Open();
        font = makeFont();
        world = new WorldRenderer(font.Texture);
        overlay = new OverlayRenderer(font, world.Sprites.Get);
        devices = new DeviceInput();
    }

    /// <summary>
    /// Draws the world at the window's own resolution rather than at the scale that keeps frames to their time, for
    /// pictures to compare and for measuring what that scale saves. A change shows from the frame after the next one,
    /// whose world the next one collects.
    /// </summary>
    public bool IsAlwaysSharp { get; set; }

    /// <summary>The share of the window's width and height that the last frame drew the world at.</summary>
    public float WorldScale { get; private set; } = 1;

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
        if (!isAhead)
            Simulate(host);
        bool isDrawnSharp = isCollectedSharp;

        // The window can come back from being minimised while the next frame runs, after this one drew nothing.
        bool isDrawn = !Raylib.IsWindowMinimized();
        Raylib.BeginDrawing();
        if (isDrawn)
            Draw(host);
        Rlgl.DrawRenderBatchActive();

        // The next frame is worked out while this one is painted, which software OpenGL does on threads of its own.
        Rasteriser.Start();
        Simulate(host);

        // Without a graphics card the world's resolution follows the time that frames take. A frame drawn sharp on
        // request says nothing of the scale that would keep it to its time.
        if (NativeWindow.IsSoftware)
        {
            Rasteriser.Finish();
            if (!isDrawnSharp)
                resolution.Heard(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Present(host, isDrawn);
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
        WorldScale = scale;
        world.Draw(host, scale);
        overlay.Draw(host.UI.BuildDrawList(), host.ScreenSize);
    }

    /// <summary>Hears the devices, runs a frame of the game and works out what the world shows after it.</summary>
    private void Simulate(GameHost host)
    {
        Raylib.PollInputEvents();
        ReportTo(host);
        host.RunFrame();
        isAhead = true;
        (scale, isCollectedSharp) = IsAlwaysSharp ? (1, true) : (resolution.Scale, false);
        if (!Raylib.IsWindowMinimized())
            world.Collect(host, scale);
    }

    /// <summary>
    /// Shows the frame, unless nothing was drawn, then waits out the rest of its time at the frame rate that the game
    /// asks for.
    /// </summary>
    private void Present(GameHost host, bool isDrawn)
    {
        if (isDrawn)
            Raylib.SwapScreenBuffer();
        if (!isUncapped && host.TargetFrameRate > 0)
        {
            double wait = lastShown + 1.0 / host.TargetFrameRate - Raylib.GetTime();
            if (wait > 0)
                Raylib.WaitTime(wait);
        }

        lastShown = Raylib.GetTime();
    }
}
