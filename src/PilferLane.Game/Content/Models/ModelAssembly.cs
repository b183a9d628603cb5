/*
 * Flattens a model draft, with the models it builds on, into one list of joints and one of shapes.
 * The constructor does all the work: it copies the "like" model, registers paints, then adds the
 * root's shapes and the joints in written order, so a joint can only refer to earlier ones.
 * Positions stay in model space throughout, which lets other assemblies take over the shapes as
 * they are; ToDefinition alone makes them relative to their joints.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Content.Models;

/// <summary>One draft worked out into plain joints and shapes, all in model space.</summary>
internal sealed class ModelAssembly
{
    private readonly List<ModelJoint> joints = [];
    /// <summary>
    /// Joint is an index into joints, or ModelDefinition.Root.
    /// </summary>
    private readonly List<(Primitive Primitive, int Joint, NamedPaint Paint, Placement Placement)> shapes = [];
    private readonly Dictionary<string, NamedPaint> ownPaints = [];
    private readonly ModelFiles files;

    public ModelAssembly(ModelDraft draft, ModelFiles files)
    {
        this.files = files;
        if (draft.Like != null)
            StartFrom(files.Assemble(draft.Like, draft.Entry, "like"), draft.Paints);
        // After StartFrom, so that the draft's paints replace inherited ones of the same name.
        foreach (var (name, paint) in draft.Paints)
            ownPaints[name] = paint;

        AddShapes(draft.Shapes, ModelDefinition.Root, mirrored: false);
        foreach (var joint in draft.Joints)
        {
            AddJoint(joint, joint.Mirror ? JointDraft.Right : "");
            if (joint.Mirror)
                AddJoint(joint, JointDraft.Left);
        }

        Paints = [.. shapes.Select(shape => shape.Paint).Distinct()];
    }

    /// <summary>The paints in use, in the order of the definition's.</summary>
    public NamedPaint[] Paints { get; }

    /// <summary>
    /// Subtracts model-space positions: a joint at height 1.5 under a parent at 1 is written as
    /// 0.5.
    /// </summary>
    public ModelDefinition ToDefinition(string id) => new(
        id,
        [.. joints.Select(joint => joint with { Position = joint.Position - PositionOf(joint.Parent) })],
        [.. shapes.Select(shape => new ModelShape(
            shape.Primitive,
            shape.Joint,
            Array.IndexOf(Paints, shape.Paint),
            shape.Placement.Position - PositionOf(shape.Joint),
            shape.Placement.Rotation,
            shape.Placement.Size))],
        [.. Paints.Select(paint => paint.Paint)]);

    private Vector3 PositionOf(int joint) => joint == ModelDefinition.Root ? Vector3.Zero : joints[joint].Position;

    private void StartFrom(ModelAssembly other, Dictionary<string, NamedPaint> newPaints)
    {
        joints.AddRange(other.joints);
        foreach (var shape in other.shapes)
            shapes.Add(shape with { Paint = newPaints.GetValueOrDefault(shape.Paint.Name, shape.Paint) });
        foreach (var (name, paint) in other.ownPaints)
            ownPaints[name] = paint;
    }

    private void AddJoint(JointDraft draft, string side)
    {
        bool mirrored = side == JointDraft.Left;
        // For a new name this is the index that the joint gets once it is added below.
        int index = FindJoint(side + draft.Name) ?? joints.Count;
        if (draft.Position is { } position)
        {
            if (index < joints.Count)
                throw draft.Entry.Fault("name", "is used twice");

            // A parent on the same side wins: the left "Hand" under "Arm" looks for "LeftArm",
            // then for "Arm".
            int parent = draft.Parent == null
                ? ModelDefinition.Root
                : FindJoint(side + draft.Parent) ?? FindJoint(draft.Parent)
                    ?? throw draft.Entry.Fault("parent", $"names the unknown joint '{draft.Parent}'");
            var place = mirrored ? position with { X = -position.X } : position;
            joints.Add(new ModelJoint(side + draft.Name, parent, place));
        }
        else if (index == joints.Count)
        {
            throw draft.Entry.Fault("at", "is missing");
        }

        AddShapes(draft.Shapes, index, mirrored);
    }

    private int? FindJoint(string name) =>
        joints.FindIndex(joint => joint.Name == name) is >= 0 and int index ? index : null;

    private void AddShapes(List<ShapeLine> lines, int joint, bool mirrored)
    {
        foreach (var line in lines)
        {
            foreach (var (primitive, paint, placement) in ShapesOf(line))
            {
                // Mirroring comes after copying, so the left side reflects every copy on the
                // right.
                foreach (var copy in line.CopiesOf(placement))
                    shapes.Add((primitive, joint, paint, mirrored ? copy.Mirrored() : copy));
            }
        }
    }

    private IEnumerable<(Primitive, NamedPaint, Placement)> ShapesOf(ShapeLine line)
    {
        var paint = line.Paint == null ? null : FindPaint(line.Paint, line.Entry);
        if (line.Model == null)
            return [(line.Primitive, paint!, line.Placement)];

        // Takes the shapes but not the joints. Only the tint paint gives way to the line's;
        // without one it stays, and a model further out can still replace it.
        return files.Assemble(line.Model, line.Entry, "model").shapes.Select(shape => (
            shape.Primitive,
            shape.Paint.Name == NamedPaint.Tint ? paint ?? shape.Paint : shape.Paint,
            shape.Placement.Within(line.Placement)));
    }

    /// <summary>
    /// A colour code is tried first, then the model's own paints, which hide shared ones of the
    /// same name.
    /// </summary>
    private NamedPaint FindPaint(string name, ContentEntry user) => Color.TryParse(name, out var color)
        ? new NamedPaint(name, new Paint(color))
        : ownPaints.GetValueOrDefault(name) ?? files.SharedPaints.GetValueOrDefault(name)
            ?? throw user.Fault("paint", $"names the unknown paint '{name}'");
}
