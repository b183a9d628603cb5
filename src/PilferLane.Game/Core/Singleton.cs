using PilferLane.Engine;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core;

/// <summary>The base of the managers of which a scene has one. The instance dies with its scene.</summary>
public abstract class Singleton<T> : SceneComponent
    where T : SceneComponent
{
    [ThreadStatic]
    private static T? m_Ins;

    /// <summary>The scene's instance; one with only its defaults is made when the scene has none.</summary>
    public static T Ins =>
        Existing ?? (m_Ins = new SceneObject($"{typeof(T).Name} (Singleton)").Add(Activator.CreateInstance<T>()));

    /// <summary>The scene's instance if it has one. For taking leave, when making one would be pointless.</summary>
    public static T? Existing => m_Ins.Exists() ? m_Ins : m_Ins = GameHost.Current.Scenes.Find<T>();
}
