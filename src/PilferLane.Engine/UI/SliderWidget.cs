using PilferLane.Engine.Input;

namespace PilferLane.Engine.UI;

/// <summary>Chooses a number by a press or a drag along a track.</summary>
public sealed class SliderWidget : PressableWidget, IDragListener
{
    private float value;

    /// <summary>Raised with the new value, once for each change.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The knob, whose parent rectangle is the track that it travels from end to end.</summary>
    public required ScreenRect Knob { get; init; }

    /// <summary>The bar that is filled up to the knob.</summary>
    public ImageWidget? Fill { get; init; }

    public float Minimum { get; set; }

    public float Maximum { get; set; } = 1;

    public float Value
    {
        get => Math.Clamp(value, Minimum, Maximum);
        set
        {
            float before = Value;
            SetValueQuietly(value);
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    protected override float Give => 0;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueQuietly(float newValue)
    {
        value = newValue;
        float share = Maximum > Minimum ? (Value - Minimum) / (Maximum - Minimum) : 0;
        var anchor = new Vector2(share, 0.5f);
        Knob.Place = new Place(anchor, anchor, Vector2.Zero, Knob.Size);
        Fill?.FillAmount = share;
    }

    public override void OnPointerDown(Pointer eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    public void OnDrag(Pointer eventData)
    {
        if (!Interactable)
            return;

        var track = Knob.Transform.Parent!.Object.GetInParents<ScreenRect>()!.Frame;
        Value = float.Lerp(Minimum, Maximum, Maths.Clamp01(track.ToLocal(eventData.Position).X / track.Size.X + 0.5f));
    }

    public void OnDragEnd(Pointer eventData) { }

    protected override void OnCreate() => SetValueQuietly(value);
}
