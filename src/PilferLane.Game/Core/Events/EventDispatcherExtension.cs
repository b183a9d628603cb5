/*
 * Forwards to the single EventDispatcher; the component only lends the call syntax and isn't
 * recorded, so a registration lasts until it is removed explicitly.
 */
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core.Events;

/// <summary>The event bus as operations of any component.</summary>
public static class EventDispatcherExtension
{
    public static void PostEvent(this SceneComponent sender, EventID eventID, object? param = null) =>
        EventDispatcher.Ins.PostEvent(eventID, param);

    public static void RegisterListener(this SceneComponent listener, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Ins.RegisterListener(eventID, callback);
}
