using System.Diagnostics;
using PilferLane.Desktop.Windowing;
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes;
using PilferLane.Harness;

namespace PilferLane.Bench.Window;

/// <summary>How long a run of frames took in the window, game and drawing together, in milliseconds.</summary>
internal sealed class FrameTimes(IEnumerable<double> frames)
{
    private const int MostFrames = 1600;
    private const double MostMilliseconds = 45_000;

    // Where a player's camera would be, a few steps from the toys' gate and a little beside their path.
    private const float EyePitch = 14;
    private static readonly Vector3 EyeFromLaneStart = new(-3, 3.6f, 5.5f);

    private readonly double[] sorted = [.. frames.Order()];

    public double Median => sorted[sorted.Length / 2];

    public double P99 => sorted[sorted.Length * 99 / 100];

    public double Worst => sorted[^1];

    /// <summary>
    /// From the second frame of the program, as the first belongs to its start, until the town takes over.
    /// </summary>
    public static FrameTimes OfLoadingScreen(GameWindow window)
    {
        using var game = new HeadlessHost();
        GameBoot.Start(game.Host, ShippedContent.Value);
        TimeFrame(window, game);
        List<double> frames = [];
        while (game.Host.Scenes.ActiveSceneName != SceneNames.Game && !GameTime.IsStopped)
            frames.Add(TimeFrame(window, game));
        return new FrameTimes(frames);
    }

    public static FrameTimes OfSkyAndGround(GameWindow window)
    {
        using var game = new HeadlessHost();
        var slab = new ModelShape(
            Primitive.Box, ModelDefinition.Root, 0, -Vector3.UnitY, Quaternion.Identity, new Vector3(800, 2, 800));
        var ground = new ModelDefinition("ground", [], [slab], [new Paint(Color.Green)]);
        ModelRenderer.Attach(new SceneObject("Ground"), ground).IsScenery = true;
        LookDownTheLane(new SceneObject("Camera").Add(new Camera()));
        return Measure(window, game);
    }

    public static FrameTimes OfFullTown(GameWindow window)
    {
        using var game = FullTown.Start();

        // The labels turn to the player's camera, so that one is taken off the player and moved.
        game.Player.Object.GetInChildren<CharacterCameraManager>()!.Enabled = false;
        LookDownTheLane(Camera.Main!);
        return Measure(window, game);
    }

    private static void LookDownTheLane(Camera camera)
    {
        var map = ShippedContent.Value.Map;
        float heading = Rotations.YawOf(map.LaneEnd - map.LaneStart);
        camera.Transform.Position = map.LaneStart + Rotations.FromYaw(heading).Rotate(EyeFromLaneStart);
        camera.Transform.Rotation = Rotations.FromAngles(EyePitch, heading);
    }

    private static FrameTimes Measure(GameWindow window, HeadlessHost game)
    {
        List<double> frames = [];
        for (double spent = 0.0; frames.Count < MostFrames && spent < MostMilliseconds; spent += frames[^1])
            frames.Add(TimeFrame(window, game));

        // The first quarter warms up the compilers, ours and the driver's.
        return new FrameTimes(frames.Skip(frames.Count / 4));
    }

    private static double TimeFrame(GameWindow window, HeadlessHost game)
    {
        game.Clock.Seconds += HeadlessHost.FrameSeconds;
        long start = Stopwatch.GetTimestamp();
        window.RunFrame(game.Host);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
