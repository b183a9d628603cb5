using PilferLane.Engine.UI;

namespace PilferLane.Engine.Input;

/// <summary>
/// Lets keys act as one more finger on the widget beside this component, so that the widget has a single input path.
/// The finger needs a visible, uncovered spot of the widget, and is lifted when there is none.
/// </summary>
public abstract class KeyFinger : Widget
{
    // The centre first, then toward the corners: a widget with something small over it can still be pressed.
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f)];

    private int pointerId;

    protected abstract bool Begins(PlayerInput input);

    protected abstract bool Continues(PlayerInput input);

    /// <summary>How far the finger has moved from its press, in the widget's units.</summary>
    protected virtual Vector2 Pull(PlayerInput input) => Vector2.Zero;

    // The id is kept for life: a widget that is hidden and shown again within a frame still holds the finger's press.
    protected override void OnCreate() => pointerId = Host.Pointers.NewKeyFingerId();

    protected override void OnEnable() => Host.Pointers.Add(this);

    protected override void OnDisable() => Host.Pointers.Remove(this);

    internal void Follow(PlayerInput input, PointerRouter router)
    {
        var pointer = router.Find(pointerId);
        if (pointer == null && Begins(input) && FindSpot() is { } spot)
            pointer = router.Press(pointerId, spot);
        if (pointer == null)
            return;

        if (!Continues(input))
            router.Release(pointerId);
        else if (FindSpot() == null)
            router.End(pointer);
        else
            router.Move(pointerId, pointer.PressPosition + Vector2.TransformNormal(Pull(input), Rect.Frame.ToScreen));
    }

    private Vector2? FindSpot()
    {
        var frame = Rect.Frame;
        foreach (var spot in Spots)
        {
            var point = Vector2.Transform(frame.Area.At(spot), frame.ToScreen);
            if (Host.UI.TopmostAt(point)?.IsWithin(Object) == true)
                return point;
        }

        return null;
    }
}
