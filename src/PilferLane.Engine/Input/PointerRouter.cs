using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Input;

/// <summary>
/// Takes each press to the topmost widget under it, and keeps the pointer with that widget until it is released.
/// </summary>
public sealed class PointerRouter(GameHost host)
{
    /// <summary>
    /// How far, in canvas units, a finger on a button may slip before the list around it scrolls instead.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly List<Pointer> pointers = [];
    private readonly List<KeyFinger> keyFingers = [];
    private int lastKeyFingerId;
    private Vector2? mouse;

    /// <summary>The widget that a press of the mouse would go to.</summary>
    public IPressListener? Hovered { get; private set; }

    internal Pointer? Find(int id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }

        return null;
    }

    internal Pointer Press(int id, Vector2 position)
    {
        if (Find(id) is { } stale)
            End(stale);

        var target = host.UI.TopmostAt(position)?.Object;
        var pointer = new Pointer(id, position)
        {
            Pressed = ListenerAbove<IPressListener>(target),
            Dragged = ListenerAbove<IDragListener>(target),
        };
        pointers.Add(pointer);
        Tell<IPressListener, Pointer>(pointer.Pressed, pointer, static (to, it) => to.OnPointerDown(it));
        return pointer;
    }

    internal void Move(int id, Vector2 position)
    {
        if (id == PlayerInput.Mouse)
            mouse = position;
        if (Find(id) is not { } pointer || pointer.Position == position)
            return;

        pointer.Position = position;
        if (pointer.Dragged == null)
            return;

        if (pointer.Pressed != null && pointer.Pressed != pointer.Dragged)
        {
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold * host.UI.PixelsPerUnit)
                return;
            EndPress(pointer);
        }

        pointer.IsDragging = true;
        Tell<IDragListener, Pointer>(pointer.Dragged, pointer, static (to, it) => to.OnDrag(it));
    }

    internal void Release(int id)
    {
        if (Find(id) is not { } pointer)
            return;

        pointer.IsClick = pointer.Pressed != null && pointer.Pressed == PressListenerAt(pointer.Position);
        End(pointer);
    }

    /// <summary>Ends a press, which is no click unless it has been marked as one.</summary>
    internal void End(Pointer pointer)
    {
        pointers.Remove(pointer);
        EndPress(pointer);
        if (pointer.IsDragging)
            Tell<IDragListener, Pointer>(pointer.Dragged, pointer, static (to, it) => to.OnDragEnd(it));
    }

    internal void CancelAll()
    {
        while (pointers.Count > 0)
            End(pointers[^1]);
    }

    /// <summary>Ends the presses whose widgets have been hidden, or cut off by a canvas that blocks input.</summary>
    internal void CancelLostPresses()
    {
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            if ((pointers[i].Pressed ?? pointers[i].Dragged) is { } holder
                && (!holder.IsRunning || host.UI.IsBlocked(holder.Object)))
            {
                End(pointers[i]);
            }
        }
    }

    /// <summary>Gives a turn of the wheel to the widgets, and tells whether that was the end of it.</summary>
    internal bool OfferWheel(Vector2 position, float notches)
    {
        var listener = ListenerAbove<IWheelListener>(host.UI.TopmostAt(position)?.Object);
        Tell<IWheelListener, float>(listener, notches, static (to, it) => to.OnWheel(it));
        return listener != null || host.UI.IsInputBlocked;
    }

    /// <summary>A pointer id below those of the mouse and of real fingers.</summary>
    internal int NewKeyFingerId() => --lastKeyFingerId;

    internal void Add(KeyFinger finger) => keyFingers.Add(finger);

    internal void Remove(KeyFinger finger) => keyFingers.Remove(finger);

    internal void FollowKeys(PlayerInput input)
    {
        for (int i = 0; i < keyFingers.Count; i++)
            keyFingers[i].Follow(input, this);
    }

    internal void ForgetMouse() => mouse = null;

    internal void UpdateHover()
    {
        // While the mouse drags one widget, the others that it passes over do not light up.
        var under = mouse is { } position ? PressListenerAt(position) : null;
        bool isBusy = Find(PlayerInput.Mouse) is { } held && held.Pressed != under;
        Hovered = isBusy ? null : under as IPressListener;
    }

    private static SceneComponent? ListenerAbove<T>(SceneObject? target)
        where T : class => target?.GetInParents<T>() is SceneComponent { IsRunning: true } listener ? listener : null;

    private SceneComponent? PressListenerAt(Vector2 position) =>
        ListenerAbove<IPressListener>(host.UI.TopmostAt(position)?.Object);

    private void EndPress(Pointer pointer)
    {
        var pressed = pointer.Pressed;
        pointer.Pressed = null;
        Tell<IPressListener, Pointer>(pressed, pointer, static (to, it) => to.OnPointerUp(it));
    }

    private void Tell<TListener, TNews>(SceneComponent? component, TNews news, Action<TListener, TNews> tell)
    {
        try
        {
            if (component.Exists() && component is TListener listener)
                tell(listener, news);
        }
        catch (Exception error)
        {
            host.ReportFailure(error);
        }
    }
}
