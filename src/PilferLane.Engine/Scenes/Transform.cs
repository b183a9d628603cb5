namespace PilferLane.Engine.Scenes;

/// <summary>A scene object's place in the hierarchy and in space. World values are worked out when asked for.</summary>
public sealed class Transform : IDestroyable
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 scale;
    private bool isStale = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public bool IsDestroyed => Object.IsDestroyed;

    /// <summary>Objects at the top of a scene have the scene's hidden root as their parent.</summary>
    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>Changes whenever the world pose may have changed since it was last read; lets others cache.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return field;
        }
        private set;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => Refresh().position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refresh().rotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The scales of the whole chain multiplied axis by axis; there is no shear.</summary>
    public Vector3 Scale => Refresh().scale;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 ToWorld(Vector3 localPoint) => Position + rotation.Rotate(localPoint * scale);

    public Vector3 ToLocal(Vector3 worldPoint) => Quaternion.Conjugate(Rotation).Rotate(worldPoint - position) / scale;

    public float DistanceTo(Vector3 point) => Vector3.Distance(Position, point);

    public float DistanceTo(Transform other) => DistanceTo(other.Position);

    /// <summary>
    /// Moves under another parent, or to the top of the active scene, keeping the local values.
    /// What has been destroyed stays out of the scene.
    /// </summary>
    public void SetParent(Transform? parent)
    {
        parent ??= Object.Host.Scenes.ActiveRoot.Transform;
        if (parent == Parent || IsDestroyed)
            return;

        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        MarkStale();
        Object.FollowParent();
    }

    /// <summary>Becomes the last of its siblings, which on a canvas is the one drawn on top.</summary>
    public void MoveToLast()
    {
        Parent?.children.Remove(this);
        Parent?.children.Add(this);
    }

    /// <summary>The first direct child of that name.</summary>
    public Transform? FindChild(string name) => children.Find(child => child.Object.Name == name);

    public override string ToString() => $"{Object.Name} (Transform)";

    internal void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkStale()
    {
        // A stale transform has only stale children, so the walk can stop here.
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    private Transform Refresh()
    {
        if (!isStale)
            return this;

        isStale = false;
        Version++;
        if (Parent is { } parent)
        {
            position = parent.ToWorld(localPosition);
            rotation = parent.rotation * localRotation;
            scale = parent.scale * localScale;
        }
        else
        {
            (position, rotation, scale) = (localPosition, localRotation, localScale);
        }

        return this;
    }
}
