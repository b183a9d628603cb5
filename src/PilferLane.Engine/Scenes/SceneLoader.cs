using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Scenes;

/// <summary>Holds the active scene and the objects that outlive it, and changes scenes between frames.</summary>
public sealed class SceneLoader
{
    private readonly GameHost host;
    private readonly Dictionary<string, Func<SceneObject, Task>> builders = [];
    private readonly Queue<SceneObject> doomed = [];
    private SceneLoad? load;

    internal SceneLoader(GameHost host)
    {
        this.host = host;
        ActiveRoot = new SceneObject(host, "", active: true);
        Survivors = new SceneObject(host, "Survivors", active: true);
    }

    /// <summary>Raised when a scene's builder has failed; the active scene then stays.</summary>
    public event Action<Exception>? LoadFailed;

    public string ActiveSceneName => ActiveRoot.Name;

    /// <summary>The hidden parent of the active scene's top objects.</summary>
    public SceneObject ActiveRoot { get; private set; }

    internal SceneObject Survivors { get; }

    internal bool IsUnloading { get; private set; }

    /// <summary>
    /// Names a scene. Its builder puts everything under the inactive root that it is given,
    /// and may wait for frames in between so that the game keeps moving.
    /// </summary>
    public void Register(string name, Func<SceneObject, Task> build) => builders[name] = build;

    /// <summary>Starts building a scene. It takes over at the end of a frame.</summary>
    public SceneLoad Load(string name)
    {
        var root = new SceneObject(host, name, active: false);
        load = new SceneLoad(root, Build(builders[name], root));
        load.Build.Forget();
        return load;
    }

    /// <summary>The first such component on an active object, even if its creation step is still to come.</summary>
    public T? Find<T>()
        where T : class => ActiveRoot.GetInChildren<T>() ?? Survivors.GetInChildren<T>();

    internal void DestroyLater(SceneObject sceneObject) => doomed.Enqueue(sceneObject);

    internal void EndFrame()
    {
        while (doomed.TryDequeue(out var sceneObject))
            sceneObject.DestroyNow();

        if (load is not { IsReady: true, AllowActivation: true } next)
            return;

        load = null;
        Unload(ActiveRoot);
        ActiveRoot = next.Root;
        ActiveRoot.SetActive(true);
    }

    internal void UnloadEverything()
    {
        Unload(ActiveRoot);
        Unload(Survivors);
    }

    private async Task Build(Func<SceneObject, Task> build, SceneObject root)
    {
        try
        {
            await build(root);
        }
        catch (Exception error)
        {
            LoadFailed?.Invoke(error);
            throw;
        }
    }

    private void Unload(SceneObject root)
    {
        IsUnloading = true;
        root.DestroyNow();
        IsUnloading = false;
    }
}
