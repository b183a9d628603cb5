namespace PilferLane.Engine.Scenes;

/// <summary>
/// A scene that is being built beside the active one, which it replaces once it is ready and allowed to.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneObject root, Task build) => (Root, Build) = (root, build);

    /// <summary>Turn this off to hold the finished scene back.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsReady => Build.IsCompletedSuccessfully;

    internal SceneObject Root { get; }

    internal Task Build { get; }
}
