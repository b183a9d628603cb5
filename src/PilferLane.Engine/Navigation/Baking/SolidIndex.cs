using System.Runtime.InteropServices;

namespace PilferLane.Engine.Navigation.Baking;

/// <summary>
/// The solid boxes of a scene, sorted into tiles so that the question "can one stand here?" is quick.
/// </summary>
internal sealed class SolidIndex(IReadOnlyList<NavigationBox> solids)
{
    private const float TileSize = 4f;
    private const float Skin = 0.01f;

    // Floors are widened a little, so that a crack between two boxes is no hole.
    private const float Seam = NavigationMap.CellSize / 2;

    private readonly Dictionary<(int X, int Z), List<NavigationBox>> tiles = [];
    private static readonly float MaxGradient = MathF.Tan(float.DegreesToRadians(WalkerShape.MaxSlope)) + Skin;

    /// <summary>
    /// The height of the floor at a spot, if there is one within a step of a height and a walker fits on it.
    /// </summary>
    public float? FloorAt(Vector2 spot, float nearHeight)
    {
        var boxes = BoxesNear(spot);
        var (floor, gradient) = (float.MinValue, 0f);
        foreach (ref readonly var box in boxes)
        {
            if (box.Crosses(spot, Seam, out _, out float top) && top > floor && top <= nearHeight + WalkerShape.Step)
                (floor, gradient) = (top, box.Gradient);
        }

        if (floor < nearHeight - WalkerShape.Step || gradient > MaxGradient)
            return null;

        // On a ramp the ground within the walker's reach is itself higher or lower than under its feet.
        float clearance = WalkerShape.Clearance;
        float step = WalkerShape.Step + gradient * clearance;
        float head = floor + WalkerShape.Height;
        if (AnyFills(boxes, spot, Seam, floor + Skin, head) || AnyFills(boxes, spot, clearance, floor + step, head))
            return null;

        // A ramp that leads down from here is no ledge.
        float lowestToe = floor - WalkerShape.Step - MaxGradient * clearance;
        foreach (var toe in (ReadOnlySpan<Vector2>)[Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY])
        {
            if (!AnyFills(boxes, spot + toe * clearance, Seam, lowestToe, head))
                return null;
        }

        return floor;
    }

    private static bool AnyFills(ReadOnlySpan<NavigationBox> boxes, Vector2 spot, float margin, float from, float to)
    {
        foreach (ref readonly var box in boxes)
        {
            if (box.Fills(spot, margin, from, to))
                return true;
        }

        return false;
    }

    private ReadOnlySpan<NavigationBox> BoxesNear(Vector2 spot)
    {
        var tile = ((int)MathF.Floor(spot.X / TileSize), (int)MathF.Floor(spot.Y / TileSize));
        if (!tiles.TryGetValue(tile, out var boxes))
            tiles[tile] = boxes = BoxesOver(tile);
        return CollectionsMarshal.AsSpan(boxes);
    }

    private List<NavigationBox> BoxesOver((int X, int Z) tile)
    {
        // Twice the clearance, because the corner of a turned, widened box reaches farther than its faces.
        var margin = new Vector2(2 * WalkerShape.Clearance);
        var min = new Vector2(tile.X, tile.Z) * TileSize - margin;
        var max = new Vector2(tile.X + 1, tile.Z + 1) * TileSize + margin;
        return solids
            .Where(box => box.Min.X < max.X && box.Max.X > min.X && box.Min.Z < max.Y && box.Max.Z > min.Y)
            .ToList();
    }
}
