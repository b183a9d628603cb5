namespace PilferLane.Engine.Scenes;

/// <summary>A named thing in a scene: a transform, the components that give it behaviour, and an active flag.</summary>
public sealed class SceneObject : IDestroyable
{
    private readonly List<SceneComponent> components = [];
    private bool isBeingDestroyed;

    /// <summary>Makes an object under a parent, or at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null, bool active = true)
        : this(GameHost.Current, name, active)
    {
        if (Host.Scenes.IsUnloading)
            throw new InvalidOperationException($"'{name}' cannot be made while its scene unloads.");

        Transform.SetParent(parent);
    }

    /// <summary>Makes the hidden root that holds a whole scene.</summary>
    internal SceneObject(GameHost host, string name, bool active)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        IsActiveSelf = IsActive = active;
    }

    public GameHost Host { get; }

    public Transform Transform { get; }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public int Layer { get; set; }

    /// <summary>The object's own flag, whatever its parents say.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<SceneComponent> Components => components;

    /// <summary>Counts deactivations; a timed routine ends when the count it started under is over.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Adds a component. On an active object its creation and enable steps run before this returns.</summary>
    public T Add<T>(T component)
        where T : SceneComponent
    {
        component.AttachTo(this);
        components.Add(component);
        component.FollowObject();
        return component;
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default, bool active = true)
    {
        var child = new SceneObject(name, Transform, active);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>The first component of this object that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Looks at this object, then at its parents from the nearest up.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Object.GetInParents<T>();

    /// <summary>Looks at this object, then depth first at everything below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var match = Get<T>();
        for (int i = 0; match == null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Object;
            if (includeInactive || child.IsActiveSelf)
                match = child.GetInChildren<T>(includeInactive);
        }

        return match;
    }

    /// <summary>Every match on this object and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || isBeingDestroyed)
            return;

        IsActiveSelf = active;
        FollowParent();
    }

    /// <summary>Lets this object and its children outlive the active scene.</summary>
    public void KeepAcrossScenes() => Transform.SetParent(Host.Scenes.Survivors.Transform);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Host.Scenes.DestroyLater(this);

    /// <summary>Destroys the object and its children before returning.</summary>
    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        // All disable steps, then all destroy steps, and only then is anything absent:
        // components that take leave of each other still find each other.
        isBeingDestroyed = true;
        IsActiveSelf = false;
        FollowParent();
        foreach (var component in GetAllInChildren<SceneComponent>(includeInactive: true))
            component.RunDestroyStep();
        MarkDestroyed();
        Transform.LeaveParent();
    }

    public override string ToString() => Name;

    /// <summary>Settles the flags of the whole branch first, so that each step sees the finished hierarchy.</summary>
    internal void FollowParent()
    {
        // Steps may activate further objects, so the shared list is used like a stack.
        var affected = Host.Steps.Affected;
        int first = affected.Count;
        UpdateFlags(affected);
        int end = affected.Count;
        for (int i = first; i < end; i++)
            affected[i].FollowObject();
        affected.RemoveRange(first, end - first);
    }

    private void UpdateFlags(List<SceneComponent> affected)
    {
        bool active = IsActiveSelf && (Transform.Parent?.Object.IsActive ?? true);
        if (active == IsActive)
            return;

        IsActive = active;
        if (!active)
            Deactivations++;
        affected.AddRange(components);
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Object.UpdateFlags(affected);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (int i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Object;
            if (includeInactive || child.IsActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    private void MarkDestroyed()
    {
        isBeingDestroyed = IsDestroyed = true;
        foreach (var child in Transform.Children)
            child.Object.MarkDestroyed();
    }
}
