namespace PilferLane.Engine.Scenes;

/// <summary>
/// A recipe for a scene object. The builder fills an inactive object, so no creation step runs
/// before the whole copy is wired.
/// </summary>
/// <param name="active">Whether a new copy is activated once it is built.</param>
public sealed class Template<T>(string name, Func<SceneObject, T> build, bool active = true) : ITemplate<T>
    where T : SceneComponent
{
    public T Instantiate(Transform? parent = null) => Build(new SceneObject(name, parent, active: false));

    public T Instantiate(Transform? parent, Vector3 position, Quaternion rotation)
    {
        var root = new SceneObject(name, parent, active: false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        return Build(root);
    }

    private T Build(SceneObject root)
    {
        var component = build(root);
        root.SetActive(active);
        return component;
    }
}
