using PilferLane.Desktop.Graphics;
using PilferLane.Engine;
using Raylib_cs;

namespace PilferLane.Desktop.Windowing;

/// <summary>The program's one window: it feeds a game its input, runs its frames and shows them.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly WindowOptions options;
    private readonly WorldRenderer world;
    private int frameRate;
    private volatile bool isCloseRequested;

    /// <summary>Opens the window. Without a display or OpenGL this ends the program with a message.</summary>
    public GameWindow(WindowOptions? options = null)
    {
        this.options = options ?? new WindowOptions();
        NativeWindow.Open(this.options);
        world = new WorldRenderer();
    }

    public SpriteTextures Sprites => world.Sprites;

    /// <summary>Runs a game until the window is closed.</summary>
    public void Run(GameHost host)
    {
        while (!isCloseRequested && !Raylib.WindowShouldClose())
            RunFrame(host);
    }

    public void RunFrame(GameHost host)
    {
        ReportTo(host);
        host.RunFrame();
        FollowFrameRate(host);

        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
            Draw(host);
        Raylib.EndDrawing();
    }

    /// <summary>Ends <see cref="Run"/> after the current frame. Any thread may call it.</summary>
    public void RequestClose() => isCloseRequested = true;

    public void Dispose()
    {
        world.Dispose();
        NativeWindow.Close();
    }

    /// <summary>Tells the game what has happened to the window and the devices since its last frame.</summary>
    private void ReportTo(GameHost host)
    {
        // A minimised window can have no size at all.
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size.X > 0 && size.Y > 0)
            host.ScreenSize = size;
    }

    private void Draw(GameHost host)
    {
        world.Draw(host);
    }

    private void FollowFrameRate(GameHost host)
    {
        if (!options.IsUncapped && frameRate != host.TargetFrameRate)
            Raylib.SetTargetFPS(frameRate = host.TargetFrameRate);
    }
}
