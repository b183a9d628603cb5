/*
 * Makes each primitive's triangles around the origin, at a level of detail that picks the segment
 * counts from tables. Build either joins flat faces, turns an outline in the xy plane around the y
 * axis, or, for a rounded box, lays a grid over the whole surface. MeshBuilder welds equal corners
 * and settles the winding, so the code here supplies only positions and outward normals. Shapes
 * whose rounding must survive stretching split each vertex into anchor and offset, and pass Build
 * the axes on which offsets follow the smallest side.
 */
namespace PilferLane.Engine.Rendering.Meshes;

/// <summary>Builds the unit-sized, centred mesh of each primitive.</summary>
public static class PrimitiveMeshes
{
    /// <summary>The radius of a rounded box's edges, as a share of its smallest side.</summary>
    public const float CornerShare = 0.22f;

    private const float Half = 0.5f;
    private const float QuarterTurn = MathF.PI / 2;

    // By level of detail.
    private static readonly int[] SegmentsAround = [4, 6, 10, 16, 24, 40];
    /// <summary>
    /// From pole to pole, while the corner and cap tables count segments over a quarter turn and
    /// the tube table over a full one.
    /// </summary>
    private static readonly int[] SegmentsOverSphere = [2, 3, 5, 8, 12, 20];
    private static readonly int[] SegmentsOverCorner = [1, 1, 2, 3, 4, 6];
    private static readonly int[] SegmentsAroundTube = [3, 3, 4, 6, 8, 14];
    private static readonly int[] SegmentsOverCap = [1, 1, 2, 4, 6, 10];

    private static readonly Vector3 Top = new(0, Half, 0);

    /// <summary>The radius of the widest curve on a shape of this size; 0 for shapes with flat faces only.</summary>
    public static float CurveRadius(Primitive primitive, Vector3 size) => primitive switch
    {
        Primitive.Box or Primitive.Wedge or Primitive.Pyramid or Primitive.Prism => 0,
        Primitive.RoundedBox => CornerShare * MathF.Min(size.X, MathF.Min(size.Y, size.Z)),
        Primitive.Sphere or Primitive.Dome => Half * MathF.Max(size.X, MathF.Max(size.Y, size.Z)),
        _ => Half * MathF.Max(size.X, size.Z),
    };

    /// <summary>
    /// The detail must be from 0 to 5 even for flat shapes, since two tables are read before the
    /// primitive is looked at.
    /// </summary>
    public static Mesh Build(MeshId id)
    {
        var mesh = new MeshBuilder();
        int around = SegmentsAround[id.Detail];
        int cap = SegmentsOverCap[id.Detail];
        switch (id.Primitive)
        {
            case Primitive.Box:
                AddExtruded(mesh, [new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)], AlongZ);
                break;
            case Primitive.Wedge:
                // The outline's x becomes z here, so the slope climbs from the bottom edge at z =
                // -0.5 to the top edge at z = 0.5.
                AddExtruded(mesh, [new(-Half, -Half), new(Half, -Half), new(Half, Half)], AlongX);
                break;
            case Primitive.Prism:
                AddExtruded(mesh, [new(-Half, -Half), new(Half, -Half), new(0, Half)], AlongZ);
                break;
            case Primitive.Pyramid:
                AddPyramid(mesh);
                break;
            case Primitive.Sphere:
                var sphere = Arc(-QuarterTurn, QuarterTurn, SegmentsOverSphere[id.Detail]);
                mesh.AddTurned(around, [.. sphere.Select(n => Plain(n * Half, n))]);
                break;
            case Primitive.Dome:
                // Half the sphere's segments, rounded up: 5 over the sphere give 3 over the dome.
                var dome = Arc(0, QuarterTurn, (SegmentsOverSphere[id.Detail] + 1) / 2);
                // The dome is 1 high but only 0.5 in radius, so it is half an ellipsoid, and its
                // normals need y halved to stand square to the surface.
                mesh.AddTurned(
                    around,
                    [.. dome.Select(n => Plain(new(n.X * Half, n.Y - Half, 0), new(n.X, n.Y * Half, 0)))]);
                AddLid(mesh, around, -1);
                break;
            case Primitive.Cylinder:
                mesh.AddTurned(around, Plain(Rim(-1), Vector3.UnitX), Plain(Rim(1), Vector3.UnitX));
                AddLid(mesh, around, -1);
                AddLid(mesh, around, 1);
                break;
            case Primitive.Cone:
                AddCone(mesh, around, id.Detail);
                break;
            case Primitive.Capsule:
                // Both arcs include the equator. At unit size the two rings coincide, but their
                // anchors differ, so they stay unwelded and part into a straight side when the
                // shape is taller: at size (1, 3, 1) they lie at y = -1 and y = 1.
                var lower = Arc(-QuarterTurn, 0, cap).Select(n => CapsulePoint(n, -1));
                var upper = Arc(0, QuarterTurn, cap).Select(n => CapsulePoint(n, 1));
                mesh.AddTurned(around, [.. lower, .. upper]);
                return mesh.Build(Vector3.UnitY);
            case Primitive.Torus:
                var tube = Arc(0, MathF.Tau, SegmentsAroundTube[id.Detail]);
                // The anchor is on the outer rim and offsets only reach inward, so the tube's
                // thickness follows the smallest side. At size (4, 1, 4) the ring runs from radius
                // 2 in to radius 1.
                mesh.AddTurned(
                    around + id.Detail,
                    [.. tube.Select(n => new MeshVertex(Vector3.UnitX * Half, (n - Vector3.UnitX) * Half, n))]);
                return mesh.Build(Vector3.One);
            case Primitive.RoundedBox:
                AddRoundedBox(mesh, SegmentsOverCorner[id.Detail]);
                return mesh.Build(Vector3.One);
            default:
                throw new ArgumentOutOfRangeException(nameof(id), id, "No mesh for this primitive.");
        }

        // The shapes that get here have no offsets, so they stretch freely with each side.
        return mesh.Build();
    }

    private static MeshVertex Plain(Vector3 position, Vector3 normal) =>
        new(position, Vector3.Zero, Vector3.Normalize(normal));

    private static Vector3 Rim(int side) => new(Half, side * Half, 0);

    private static Vector3 AlongZ(Vector2 point, float depth) => new(point.X, point.Y, depth);

    private static Vector3 AlongX(Vector2 point, float depth) => new(depth, point.Y, point.X);

    private static Vector3 Direction(float elevation) => new(MathF.Cos(elevation), MathF.Sin(elevation), 0);

    /// <summary>
    /// Both ends are included, so there is one point more than there are segments: 0 to 90 degrees
    /// in 2 segments gives 0, 45 and 90.
    /// </summary>
    private static IEnumerable<Vector3> Arc(float from, float to, int segments) =>
        Enumerable.Range(0, segments + 1).Select(i => Direction(float.Lerp(from, to, (float)i / segments)));

    private static MeshVertex CapsulePoint(Vector3 normal, int side) =>
        new(new Vector3(normal.X, side, 0) * Half, new Vector3(0, normal.Y - side, 0) * Half, normal);

    private static void AddLid(MeshBuilder mesh, int around, int side)
    {
        // A fan from the rim has two triangles and a corner fewer than one from the middle.
        var rim = new Vector3[around];
        // These are the same angles as in AddTurned, so the lid meets the wall without a gap. Its
        // different normals keep the corners unwelded and the edge sharp.
        for (int i = 0; i < around; i++)
            rim[i] = Vector3.Transform(Rim(side), Matrix4x4.CreateRotationY(MathF.Tau * i / around));
        mesh.AddFace(Vector3.Zero, rim);
    }

    private static void AddCone(MeshBuilder mesh, int around, int detail)
    {
        // A ring near the tip keeps the shading from breaking into facets there.
        var slope = new Vector3(1, Half, 0);
        // The normal of a side that rises 1 while going in 0.5 is along (1, 0.5). The extra ring
        // lies at radius 0.15 and height 0.2.
        MeshVertex[] nearTip = detail > 2 ? [Plain(Vector3.Lerp(Rim(-1), Top, 0.7f), slope)] : [];
        mesh.AddTurned(around, [Plain(Rim(-1), slope), .. nearTip, Plain(Top, slope)]);
        AddLid(mesh, around, -1);
    }

    private static void AddExtruded(MeshBuilder mesh, Vector2[] outline, Func<Vector2, float, Vector3> place)
    {
        // AddFace needs a point strictly inside to tell outward from inward. The origin would not
        // do for a wedge, whose slope passes through it; the outline's average, (1/6, -1/6), does.
        // The outline must be convex, as its ends are filled as fans.
        var inside = place(outline.Aggregate(Vector2.Add) / outline.Length, 0);
        mesh.AddFace(inside, [.. outline.Select(point => place(point, -Half))]);
        mesh.AddFace(inside, [.. outline.Select(point => place(point, Half))]);
        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            mesh.AddFace(inside, place(a, -Half), place(b, -Half), place(b, Half), place(a, Half));
        }
    }

    private static void AddPyramid(MeshBuilder mesh)
    {
        Vector3[] foot = [new(-Half), new(Half, -Half, -Half), new(Half, -Half, Half), new(-Half, -Half, Half)];
        mesh.AddFace(Vector3.Zero, foot);
        for (int i = 0; i < foot.Length; i++)
            mesh.AddFace(Vector3.Zero, foot[i], foot[(i + 1) % foot.Length], Top);
    }

    /// <summary>A sphere cut into eighths, each pulled out to a corner; the seams between become the faces.</summary>
    private static void AddRoundedBox(MeshBuilder mesh, int segments)
    {
        // Each eighth has its own points at both ends of its arc. With 2 segments, columns 2 and 3
        // both head at 90 degrees but belong to different corners, and the quads between them form
        // a flat side.
        int steps = segments + 1;
        int lastRow = 2 * steps - 1;
        mesh.AddGrid(4 * steps, lastRow, Point);
        // At the first and last row each quarter shrinks to one point, which leaves the bottom and
        // top open; a quad over the four points closes each.
        foreach (int row in new[] { 0, lastRow })
            mesh.AddQuad(Point(0, row), Point(steps, row), Point(2 * steps, row), Point(3 * steps, row));

        MeshVertex Point(int column, int row)
        {
            var (quadrant, half) = (column / steps % 4, row / steps);
            float heading = (quadrant + (float)(column % steps) / segments) * QuarterTurn;
            var (up, level) = MathF.SinCos((half - 1 + (float)(row % steps) / segments) * QuarterTurn);
            var normal = new Vector3(MathF.Cos(heading) * level, up, MathF.Sin(heading) * level);
            var corner = new Vector3(quadrant is 0 or 3 ? 1 : -1, half * 2 - 1, quadrant < 2 ? 1 : -1);
            // The offset leads from the sharp corner to the rounding's centre and out along the
            // normal. At unit size, a normal along +x gives x = 0.5 and y = 0.5 - 0.22 = 0.28 in
            // an upper corner.
            return new MeshVertex(corner * Half, (normal - corner) * CornerShare, normal);
        }
    }
}
