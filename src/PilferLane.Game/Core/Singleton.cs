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
    public static T Ins
    {
        get
        {
            if (!m_Ins.Exists())
            {
                m_Ins = GameHost.Current.Scenes.Find<T>()
                    ?? new SceneObject($"{typeof(T).Name} (Singleton)").Add(Activator.CreateInstance<T>());
            }

            return m_Ins;
        }
    }
}
