/*
 * Indexes boxes, rounded boxes, cylinders and wedges by the ground cells they span, and answers
 * straight-down ray queries against them. Add stores each shape with the inverse of its placement,
 * so that a query can test it as a unit solid bounded by planes. TryFind reads one cell plus the
 * list of surfaces too wide for cells, and both searches shorten the same remaining drop, so the
 * nearest hit wins.
 */
namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// Finds the visible surface under a point. Colliders would not do: paving and pads lie a little above them, and
/// would cover a shadow laid on the collider.
/// </summary>
internal sealed class GroundSurfaces
{
    private const float CellSize = 3;
    private const int MostCellsPerSurface = 400;
    private const float SmallestSide = 0.4f;

    // The unit primitives as the planes that bound them, each with its normal pointing outward.
    private static readonly Plane[] BoxPlanes =
    [
        new(1, 0, 0, -0.5f), new(-1, 0, 0, -0.5f), new(0, 1, 0, -0.5f),
        new(0, -1, 0, -0.5f), new(0, 0, 1, -0.5f), new(0, 0, -1, -0.5f),
    ];

    /// <summary>
    /// The extra plane keeps y &lt;= z, so the slope climbs toward +z. Its normal need not be unit
    /// length: TryEnter divides two values scaled alike, and FindNearer normalises the result.
    /// </summary>
    private static readonly Plane[] WedgePlanes = [.. BoxPlanes, new(0, 1, -1, 0)];

    private readonly Dictionary<(int X, int Z), List<Surface>> cells = [];
    private readonly List<Surface> wideSurfaces = [];

    public void Add(Primitive primitive, in Matrix4x4 placement, Vector3 reach)
    {
        if (primitive is not (Primitive.Box or Primitive.RoundedBox or Primitive.Cylinder or Primitive.Wedge)
            || MathF.Min(reach.X, reach.Z) * 2 < SmallestSide
            || !Matrix4x4.Invert(placement, out var toUnit))
        {
            return;
        }

        var surface = new Surface(primitive, toUnit);
        // The reach must cover the whole shape in world x and z, or queries near its edge look in
        // a cell that lacks it.
        var (low, high) = (CellOf(placement.Translation - reach), CellOf(placement.Translation + reach));
        // The 1L makes the multiplication long, so a huge surface cannot overflow int and slip
        // under the limit.
        if ((high.X - low.X + 1L) * (high.Z - low.Z + 1) > MostCellsPerSurface)
        {
            wideSurfaces.Add(surface);
            return;
        }

        for (int x = low.X; x <= high.X; x++)
        {
            for (int z = low.Z; z <= high.Z; z++)
            {
                if (!cells.TryGetValue((x, z), out var cell))
                    cells[(x, z)] = cell = [];
                cell.Add(surface);
            }
        }
    }

    /// <summary>Looks straight down for the nearest surface within <paramref name="range"/>.</summary>
    public bool TryFind(Vector3 from, float range, out Vector3 point, out Vector3 normal)
    {
        float drop = range;
        normal = default;
        FindNearer(wideSurfaces, from, ref drop, ref normal);
        if (cells.TryGetValue(CellOf(from), out var cell))
            FindNearer(cell, from, ref drop, ref normal);
        point = from - Vector3.UnitY * drop;
        // On a miss the point lies a full range below and the normal is zero; a hit at exactly the
        // range counts as a miss.
        return drop < range;
    }

    private static (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));

    private static void FindNearer(List<Surface> surfaces, Vector3 from, ref float drop, ref Vector3 normal)
    {
        foreach (var (primitive, toUnit) in surfaces)
        {
            var start = Vector3.Transform(from, toUnit);
            // Left unnormalised so that way stays in world units: 3 above the centre of a box 2
            // high, start.Y is 1.5 and down.Y is -0.5, giving (1.5 - 0.5) / 0.5 = 2.
            var down = -toUnit.Y.AsVector3();
            var planes = primitive == Primitive.Wedge ? WedgePlanes : BoxPlanes;
            if (!TryEnter(planes, start, down, out float way, out var face)
                || way >= drop
                || (primitive == Primitive.Cylinder && (start + down * way).Flat().Length() > 0.5f))
            {
                continue;
            }

            drop = way;
            // The transposed inverse keeps the normal perpendicular to its face under uneven
            // scaling.
            normal = Vector3.Normalize(Vector3.TransformNormal(face, Matrix4x4.Transpose(toUnit)));
        }
    }

    /// <summary>Where a ray from outside enters a convex body, and through which face.</summary>
    private static bool TryEnter(Plane[] planes, Vector3 start, Vector3 direction, out float way, out Vector3 face)
    {
        (way, face) = (-1, default);
        float exit = float.MaxValue;
        foreach (var plane in planes)
        {
            float outside = Plane.DotCoordinate(plane, start);
            float approach = -Plane.DotNormal(plane, direction);
            if (approach > 0 && outside / approach > way)
                (way, face) = (outside / approach, plane.Normal);
            else if (approach <= 0 && outside > 0)
                return false;
            else if (approach < 0)
                exit = MathF.Min(exit, outside / approach);
        }

        // From inside the solid way stays negative, so nothing is hit.
        return way >= 0 && way <= exit;
    }

    private sealed record Surface(Primitive Primitive, Matrix4x4 ToUnit);
}
