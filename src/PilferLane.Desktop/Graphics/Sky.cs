using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// Fills whatever the world has left empty with a blue sky, the sun and slowly circling clouds. Below the horizon
/// the sky is all of the horizon's colour, which the picture is cleared to, so only the part above it is painted.
/// </summary>
internal sealed class Sky : IDisposable
{
    /// <summary>The sky's colour at and below the horizon, as in <c>light.glsl</c>.</summary>
    public static readonly Raylib_cs.Color Horizon = new(204, 237, 255, 255);

    // In the target's heights from -1 to 1: about a pixel, against rounding where the horizon crosses the picture.
    private const float HorizonMargin = 0.01f;

    private const int CloudCount = 15;
    private const float CloudDistance = 330;
    private const float CloudDegreesPerSecond = 0.12f;

    // Stepping by the golden ratio spreads heights and sizes evenly without a pattern that shows.
    private const float Scatter = 0.618f;

    private static readonly MeshId PuffMesh = new(Primitive.Dome, 3);
    private static readonly Paint CloudPaint = new(Color.FromRgb(0xF4F8FF), Glow: 0.78f);

    // Each puff's place along the cloud and its width, in cloud sizes.
    private static readonly Vector2[] Puffs =
        [new(-0.62f, 0.62f), new(-0.12f, 1), new(0.42f, 0.74f), new(0.82f, 0.42f)];

    private readonly ScreenPass gradient = new("sky.frag");
    private readonly ShapeList clouds = new();

    /// <summary>Draws with <paramref name="painter"/> as it was prepared for the view, and leaves it so.</summary>
    public void Draw(ShapePainter painter, in Viewpoint view, in Daylight light)
    {
        clouds.Clear();
        for (int cloud = 0; cloud < CloudCount; cloud++)
            AddCloud(cloud, view, light.Seconds);
        painter.DrawDetails(clouds, light with { Haze = default, SunMapArea = default });

        var program = gradient.Program;
        program.Use();
        program.Set("toSun", light.ToSun);
        program.Set("viewRight", view.Right * view.Slope.X);
        program.Set("viewUp", view.Up * view.Slope.Y);
        program.Set("viewForward", view.Forward);
        program.Set("lift", HorizonLift(view));
        gradient.Draw();
    }

    public void Dispose() => gradient.Dispose();

    /// <summary>How far above the bottom of the picture the lowest point with sky above the horizon lies.</summary>
    private static float HorizonLift(in Viewpoint view)
    {
        // A ray's height, at (x, y) from -1 to 1 across the picture, is forward.Y + x * across + y * upward.
        float across = MathF.Abs(view.Right.Y) * view.Slope.X;
        float upward = view.Up.Y * view.Slope.Y;
        if (upward <= 0)
            return 0;

        float lowest = -(view.Forward.Y + across) / upward - HorizonMargin;
        return Math.Clamp(lowest + 1, 0, 2);
    }

    private void AddCloud(int number, in Viewpoint view, float seconds)
    {
        var (height, variety) = (number * Scatter % 1, number * number * Scatter % 1);
        float size = float.Lerp(24, 44, variety);
        var heading = Rotations.FromYaw(360f * (number + variety / 2) / CloudCount + seconds * CloudDegreesPerSecond);
        var center = heading.Rotate(new Vector3(0, float.Lerp(36, 135, height), CloudDistance));
        if (!view.Sees(center, size * 2))
            return;

        var along = heading.Rotate(Vector3.UnitX) * size * (number % 2 == 0 ? 1 : -1);
        foreach (var puff in Puffs)
        {
            var scale = new Vector3(1, 0.5f, 0.7f) * puff.Y * size;
            var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(heading);
            placement.Translation = center + along * puff.X + Vector3.UnitY * scale.Y / 2;
            clouds.Matte.Add(PuffMesh, new ShapeInstance(placement, CloudPaint));
        }
    }
}
