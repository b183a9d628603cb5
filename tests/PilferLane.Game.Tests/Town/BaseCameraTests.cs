using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Town;

/// <summary>What the follow camera shows while the player walks every base by the stick, on both floors.</summary>
public sealed class BaseCameraTests : IDisposable
{
    /// <summary>Nearer than this the figure fills the picture; further, a toy's label is hard to read.</summary>
    private const float NearestReadable = 2;
    private const float FurthestReadable = 13;

    /// <summary>Steeper than this the view looks down on the hat, and the stick's directions turn round.</summary>
    private const float SteepestPitch = 60.5f;

    private const double SecondsPerLeg = 25;

    /// <summary>Long enough to back from the doorstep into the stairs at the far end.</summary>
    private const double BackingSeconds = 7;

    /// <summary>Lets the rig settle after a teleport or after a turn that it cannot follow at once.</summary>
    private const double SettleSeconds = 0.5;

    /// <summary>
    /// A tour in the plan's own space, with the doorway at the origin: the corners of the ground floor, the nook at the
    /// foot of the stairs, up them and round the floor above, and out again.
    /// </summary>
    private static readonly Vector3[] Tour =
    [
        new(0, 0, 3), new(0, 0, -1.5f), new(-7.8f, 0, -2.2f), new(-7.8f, 0, -13.6f), new(0, 0, -8),
        new(7.6f, 0, -13.6f), new(7.8f, 0, -2.2f), new(-4, 0, -13.5f), new(-4, 0, -16.3f), new(-7.8f, 0, -17),
        new(6.5f, 4.4f, -16.2f), new(7.2f, 4.4f, -8), new(7.2f, 4.4f, -2.2f), new(0, 4.4f, -13.2f),
        new(-7.2f, 4.4f, -2.2f), new(0, 4.4f, -13.2f), new(6.5f, 4.4f, -16.2f), new(-4, 0, -16.3f),
        new(-4, 0, -13.5f), new(0, 0, -1.5f), new(0, 0, 3),
    ];

    private readonly HeadlessGame game = new(GameOptions.Alone);
    private readonly List<string> faults = [];

    public BaseCameraTests() => game.Spawner.StopAutoSpawn();

    public static TheoryData<int> Bases => [.. Enumerable.Range(0, ShippedContent.Value.Map.Bases.Length)];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Bases))]
    public void Walking_a_base_keeps_the_player_in_view_at_a_readable_distance_from_a_level_camera(int index)
    {
        var home = game.Manager.map!.Object.GetAllInChildren<HomeBaseManager>()[index];
        home.SetRebirthLevel(game.Content.RebirthLevels[^1]);
        game.Player.Transform.Position = home.Transform.ToWorld(Tour[0]);
        game.RunSeconds(SettleSeconds);

        foreach (var (leg, local) in Tour.Index().Skip(1))
        {
            var goal = home.Transform.ToWorld(local);
            double settled = -SettleSeconds;
            bool arrived = game.TryWalkTo(
                () => goal,
                () =>
                {
                    if ((settled += HeadlessHost.FrameSeconds) > 0)
                        Look(leg);
                    return IsAt(goal);
                },
                SecondsPerLeg);
            Assert.True(arrived, $"Stuck at {home.Transform.ToLocal(game.Player.Transform.Position)} on leg {leg}.");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10).Prepend($"{faults.Count} faults")));
    }

    /// <summary>
    /// Walking toward the camera pushes it ahead of the player, deeper into the base, until the stairs stand behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bases))]
    public void Backing_into_a_base_keeps_the_camera_at_a_readable_distance_and_level(int index)
    {
        var home = game.Manager.map!.Object.GetAllInChildren<HomeBaseManager>()[index];
        game.Player.Transform.Position = home.Transform.ToWorld(Tour[0]);
        var outward = home.Transform.Forward;
        game.Player.Object.Get<CharacterCameraManager>()!._cameraTargetYaw =
            float.RadiansToDegrees(MathF.Atan2(outward.X, outward.Z));
        game.RunSeconds(SettleSeconds);

        game.Host.Input.KeyDown(Keys.S);
        for (double time = 0; time < BackingSeconds; time += HeadlessHost.FrameSeconds)
        {
            game.RunFrame();
            Look(leg: 0);
        }

        game.Host.Input.KeyUp(Keys.S);
        Assert.True(home.Transform.ToLocal(game.Player.Transform.Position).Z < -10, "The player did not get far in.");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10).Prepend($"{faults.Count} faults")));
    }

    /// <summary>Slots stand on a step, so the height of a goal is only roughly that of the floor.</summary>
    private bool IsAt(Vector3 goal)
    {
        var offset = game.Player.Transform.Position - goal;
        return offset.Flat().Length() <= Thumb.Reach && MathF.Abs(offset.Y) < 1;
    }

    private void Look(int leg)
    {
        var camera = game.Host.MainCamera!;
        var eye = camera.Transform.Position;
        var subject = camera.Subject!.Position;
        float distance = Vector3.Distance(eye, subject);
        float pitch = float.RadiansToDegrees(MathF.Asin(-camera.Transform.Forward.Y));
        var screen = camera.ToScreen(subject);
        var sight = subject - eye;
        bool isHidden = game.Host.Physics.SphereCast(
            eye, 0, sight.Direction(), sight.Length(), LayerMask.Of(GameLayers.Default, GameLayers.Barrier), out _);

        string where = $"on leg {leg} at {game.Player.Transform.Position}, eye at {eye}";
        if (distance is < NearestReadable or > FurthestReadable)
            faults.Add($"{distance:F2} from the player {where}");
        if (pitch > SteepestPitch)
            faults.Add($"pitch {pitch:F0} {where}");
        if (isHidden)
            faults.Add($"hidden by a solid {where}");
        if (screen.X < 0 || screen.Y < 0 || screen.X > game.Host.ScreenSize.X || screen.Y > game.Host.ScreenSize.Y)
            faults.Add($"off the screen at {screen} {where}");
    }
}
