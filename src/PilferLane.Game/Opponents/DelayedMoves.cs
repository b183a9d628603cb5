using PilferLane.Engine.Navigation;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.Opponents;

/// <summary>
/// The orders that a slow-witted opponent has yet to act on. One comes in every frame, so they wait in a list rather
/// than in a timed routine each.
/// </summary>
internal sealed class DelayedMoves
{
    private readonly List<(double Due, Vector3 Destination)> orders = [];

    public bool IsEmpty => orders.Count == 0;

    public void Add(Vector3 destination, float delay)
    {
        // Of two orders due together only the later counts. That keeps the list short while game time is stopped.
        double due = GameTime.Now + delay;
        if (!IsEmpty && orders[^1].Due == due)
            orders.RemoveAt(orders.Count - 1);
        orders.Add((due, destination));
    }

    public void PassDueOrdersTo(NavigationAgent agent)
    {
        for (int i = 0; i < orders.Count; i++)
        {
            if (orders[i].Due > GameTime.Now)
                continue;

            agent.WalkTo(orders[i].Destination);
            orders.RemoveAt(i--);
        }
    }

    public void Clear() => orders.Clear();
}
