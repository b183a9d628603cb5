using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// The shapes of one picture, in the order that suits a software renderer. The few that fill most of the picture
/// come first, nearest first, so that few pixels are painted twice; the many small ones follow.
/// </summary>
public sealed class ShapeList
{
    private const float GroundHeight = 0.35f;
    private const float BackdropPixels = 40;

    /// <summary>On a shape smaller than this, a highlight would be less than a pixel.</summary>
    private const float HighlightPixels = 7;

    /// <summary>
    /// How many times the room of other batches the matte batch of a mesh has, by its detail from the coarsest on:
    /// a wide view of the town shows its small, far shapes in their thousands, nearly all with the coarsest meshes.
    /// </summary>
    private static readonly int[] MatteRoomByDetail = [8, 4, 2, 1, 1, 1];

    /// <summary>The same for the shiny batches, of which a large picture shows a few hundred coarse ones.</summary>
    private static readonly int[] ShinyRoomByDetail = [2, 1, 1, 1, 1, 1];

    private readonly Comparison<ShapeInstance> nearestFirst;
    private Vector3 eye;

    /// <param name="room">
    /// The shapes of a mesh that a batch makes room for at once, so that a view with more of them than any before it
    /// makes no garbage.
    /// </param>
    public ShapeList(int room = 0)
    {
        nearestFirst = (a, b) => SquaredDistanceTo(a).CompareTo(SquaredDistanceTo(b));
        (Walls, Ground) = (new(room), new(room));
        Shiny = new(mesh => room * ShinyRoomByDetail[mesh.Detail]);
        Matte = new(mesh => room * MatteRoomByDetail[mesh.Detail]);
        (Transparent, Faint) = (new(room), new(room));
    }

    /// <summary>Large matte shapes that stand up from the ground.</summary>
    public ShapeBatches Walls { get; }

    /// <summary>Large matte shapes that lie flat on the ground, the topmost first.</summary>
    public ShapeBatches Ground { get; }

    public ShapeBatches Shiny { get; }

    public ShapeBatches Matte { get; }

    public TransparentShapes Transparent { get; }

    /// <summary>Models that are giving way, drawn after the labels so that those show through them.</summary>
    public TransparentShapes Faint { get; }

    /// <param name="pixels">How prominent the shape is on screen.</param>
    public void AddOpaque(MeshId mesh, in ShapeInstance shape, float pixels)
    {
        bool isMatte = pixels < HighlightPixels ? shape.IsPlainPaint : shape.IsMatte;
        var batches = !isMatte ? Shiny : pixels < BackdropPixels ? Matte : shape.Top < GroundHeight ? Ground : Walls;
        batches.Add(mesh, shape);
    }

    public void Sort(Vector3 eyePosition)
    {
        eye = eyePosition;
        Walls.Sort(nearestFirst);
        Ground.Sort(static (a, b) => b.Top.CompareTo(a.Top));
        Transparent.Sort();
        Faint.Sort();
    }

    public void Clear()
    {
        Walls.Clear();
        Ground.Clear();
        Shiny.Clear();
        Matte.Clear();
        Transparent.Clear();
        Faint.Clear();
    }

    private float SquaredDistanceTo(in ShapeInstance shape) => Vector3.DistanceSquared(shape.Center, eye);
}
