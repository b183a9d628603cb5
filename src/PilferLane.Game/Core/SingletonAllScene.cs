using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core;

/// <summary>
/// The base of a manager that outlives scene changes. The first one stays; later ones destroy themselves.
/// </summary>
public abstract class SingletonAllScene<T> : SceneComponent
    where T : SingletonAllScene<T>
{
    [field: ThreadStatic]
    public static T? Instance { get; private set; }

    protected sealed override void OnCreate()
    {
        if (Instance.Exists())
        {
            Object.Destroy();
            return;
        }

        Instance = (T)this;
        Object.KeepAcrossScenes();
        InitAwake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The set-up of the instance that stays.</summary>
    protected virtual void InitAwake() { }
}
