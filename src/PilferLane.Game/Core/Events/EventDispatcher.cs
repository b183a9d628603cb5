namespace PilferLane.Game.Core.Events;

/// <summary>The event bus: a post calls the event's listeners at once, in the order in which they registered.</summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    // Lists, not delegate chains: hundreds of toys listen, and a chain is copied whenever one of them comes or goes.
    private readonly Dictionary<EventID, List<Action<object?>>> _listeners = [];

    public void RegisterListener(EventID eventID, Action<object?>? callback)
    {
        if (!_listeners.TryGetValue(eventID, out var listeners))
            _listeners[eventID] = listeners = [];
        if (callback != null)
            listeners.Add(callback);
    }

    /// <summary>Removes the last registration of the same operation on the same object.</summary>
    public void RemoveListener(EventID eventID, Action<object?>? callback)
    {
        if (_listeners.TryGetValue(eventID, out var listeners) && listeners.LastIndexOf(callback!) is >= 0 and int last)
            listeners.RemoveAt(last);
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        if (_listeners.GetValueOrDefault(eventID) is not [_, ..] listeners)
        {
            _listeners.Remove(eventID);
            return;
        }

        // A post runs over the listeners as they stood when it began. A sale relies on that: the toy leaves the bus
        // in mid-post while the slots have still to hear of it.
        foreach (var listener in listeners.ToArray())
            listener(param);
    }

    public void ClearAllListener() => _listeners.Clear();
}
