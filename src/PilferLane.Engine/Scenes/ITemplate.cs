namespace PilferLane.Engine.Scenes;

/// <summary>A recipe for a scene object, seen through one of its components.</summary>
public interface ITemplate<out T>
    where T : SceneComponent
{
    /// <summary>Makes a new copy under a parent, or at the top of the active scene.</summary>
    T Instantiate(Transform? parent = null);

    /// <summary>Makes a new copy that already stands in its place when its creation steps run.</summary>
    T Instantiate(Transform? parent, Vector3 position, Quaternion rotation);
}
