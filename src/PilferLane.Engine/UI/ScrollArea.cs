using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.UI;

/// <summary>Shows a part of a taller rectangle, which a drag, a fling or the wheel moves up and down.</summary>
public sealed class ScrollArea : Widget, IDragListener, IWheelListener
{
    private const float UnitsPerNotch = 110;
    private const float GlideSeconds = 0.09f;
    private const float FlingSeconds = 0.14f;
    private const float ShortestThumb = 0.12f;

    private float offset;
    private float glide;
    private float? grip;
    private float offsetLastFrame;
    private float dragSpeed;

    /// <summary>A child whose height is its own; the area places it.</summary>
    public required ScreenRect Content { get; init; }

    /// <summary>A scroll bar's thumb. Its parent is the track, which is hidden while everything fits.</summary>
    public ScreenRect? Thumb { get; init; }

    /// <summary>How far the content can move.</summary>
    public float Range => MathF.Max(Content.Size.Y - Rect.Frame.Size.Y, 0);

    /// <summary>How far the content has moved up, from 0 to <see cref="Range"/>.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            glide = 0;
            MoveTo(value);
        }
    }

    public void OnDrag(Pointer eventData)
    {
        float finger = Rect.Frame.ToLocal(eventData.Position).Y;
        Offset += finger - (grip ?? Rect.Frame.ToLocal(eventData.PressPosition).Y);
        grip = finger;
    }

    public void OnDragEnd(Pointer eventData)
    {
        grip = null;
        glide = dragSpeed * FlingSeconds;
    }

    public void OnWheel(float notches) => glide -= notches * UnitsPerNotch;

    protected override void OnEnable()
    {
        Rect.TakesPresses = Rect.ClipsChildren = true;
        glide = 0;
    }

    protected override void OnAfterFrame()
    {
        float delta = GameTime.RealDelta;
        if (delta == 0)
            return;

        float step = glide * (1 - MathF.Exp(-delta / GlideSeconds));
        glide -= step;
        Content.Object.Get<CellLayout>()?.Arrange(Content.Frame.Size);
        MoveTo(offset + step);
        dragSpeed = grip == null ? 0 : float.Lerp(dragSpeed, (offset - offsetLastFrame) / delta, 0.5f);
        offsetLastFrame = offset;
    }

    private void MoveTo(float wanted)
    {
        float range = Range;
        offset = Math.Clamp(wanted, 0, range);
        if (offset != wanted)
            glide = 0;
        Content.Place = Place.AlongTop(Content.Size.Y, -offset);

        Thumb?.Transform.Parent!.Object.SetActive(range > 0);
        if (Thumb == null || range == 0)
            return;

        float length = MathF.Max(1 - range / Content.Size.Y, ShortestThumb);
        float top = 1 - (1 - length) * offset / range;
        Thumb.Place = new Place(new Vector2(0, top - length), new Vector2(1, top), Vector2.Zero, Vector2.Zero);
    }
}
