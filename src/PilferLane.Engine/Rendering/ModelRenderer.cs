using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering;

/// <summary>Shows a model. Its joints are transforms, so an animator or a ragdoll can move them.</summary>
public sealed class ModelRenderer : SceneComponent
{
    public const int FramesCountedAsLately = 3;

    private long drawnFrame = int.MinValue;

    /// <param name="joints">A transform for each of the model's joints; several models may share them.</param>
    public ModelRenderer(ModelDefinition model, Transform[] joints)
    {
        (Model, Joints) = (model, joints);
        Materials = [.. model.Paints.Select(paint => new Material(paint))];

        // Prepared with its first copy, as a pool is filled, rather than at its first sight in play.
        _ = model.Prepared;
    }

    public ModelDefinition Model { get; }

    public Transform[] Joints { get; }

    /// <summary>Whether it was in view in one of the last few frames. Without a window it never is.</summary>
    public bool WasDrawnLately => Host.Clock.Frame - drawnFrame <= FramesCountedAsLately;

    /// <summary>This renderer's own material for each of the model's paints.</summary>
    public Material[] Materials { get; }

    /// <summary>
    /// Marks a model that never moves. Scenery casts the sun's shadows and catches ground shadows; both are worked
    /// out anew whenever some scenery is shown or hidden, so it should not be toggled often.
    /// </summary>
    public bool IsScenery
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Host.Visuals.NoteSceneryChange();
        }
    }

    /// <summary>
    /// Whether it turns faint while it hides the camera's subject or brushes past the camera. This is for what the
    /// camera can pass through. Set it before the model is first drawn.
    /// </summary>
    public bool GivesWay
    {
        get;
        set
        {
            field = value;
            NoteDrawingChange();
        }
    }

    /// <summary>
    /// Whether it turns faint while the camera is so near that it would fill the picture, as the figure that the
    /// camera follows does when a tight corner leaves no room behind it.
    /// </summary>
    public bool FadesNearEye
    {
        get;
        set
        {
            field = value;
            NoteDrawingChange();
        }
    }

    /// <summary>Below 1 while it gives way or fades near the eye.</summary>
    internal float Opacity { get; set; } = 1;

    /// <summary>Shows a model on an object, with new child objects as its joints.</summary>
    public static ModelRenderer Attach(SceneObject owner, ModelDefinition model) =>
        owner.Add(new ModelRenderer(model, BuildJoints(owner, model)));

    /// <summary>Tells it that it is in view in this frame.</summary>
    public void NoteDrawn() => drawnFrame = Host.Clock.Frame;

    /// <summary>Makes a child object for each joint of a model, at rest.</summary>
    public static Transform[] BuildJoints(SceneObject owner, ModelDefinition model)
    {
        var joints = new Transform[model.Joints.Length];
        for (int i = 0; i < joints.Length; i++)
        {
            var (name, parent, position) = model.Joints[i];
            var parentObject = parent == ModelDefinition.Root ? owner : joints[parent].Object;
            joints[i] = parentObject.AddChild(name, position).Transform;
        }

        return joints;
    }

    protected override void OnEnable() => Host.Visuals.Add(this);

    protected override void OnDisable() => Host.Visuals.Remove(this);

    /// <summary>Scenery that gives way or fades is drawn as a model that moves, so a change sorts it anew.</summary>
    private void NoteDrawingChange()
    {
        if (IsRunning && IsScenery)
            Host.Visuals.NoteSceneryChange();
    }
}
