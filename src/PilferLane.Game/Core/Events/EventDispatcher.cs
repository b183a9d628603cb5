namespace PilferLane.Game.Core.Events;

/// <summary>The event bus: a post calls the event's listeners at once, in the order in which they registered.</summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    // A delegate chain never changes in place, so a post runs over the listeners as they stood when it began.
    // A sale relies on that: the toy leaves the bus in mid-post while the slots have still to hear of it.
    private readonly Dictionary<EventID, Action<object?>?> _listeners = [];

    public void RegisterListener(EventID eventID, Action<object?>? callback) =>
        _listeners[eventID] = _listeners.GetValueOrDefault(eventID) + callback;

    /// <summary>Removes the last registration of the same operation on the same object.</summary>
    public void RemoveListener(EventID eventID, Action<object?>? callback)
    {
        if (_listeners.TryGetValue(eventID, out var listeners))
            _listeners[eventID] = listeners - callback;
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        if (_listeners.GetValueOrDefault(eventID) is { } listeners)
            listeners(param);
        else
            _listeners.Remove(eventID);
    }

    public void ClearAllListener() => _listeners.Clear();
}
