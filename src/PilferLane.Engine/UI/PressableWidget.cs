using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI.Drawing;

namespace PilferLane.Engine.UI;

/// <summary>
/// A widget that takes presses and shows it: with everything in it, it swells under the mouse, sinks while held and
/// turns grey when it cannot be used. The look is added when drawing, so colour and scale stay free for tweens.
/// </summary>
public abstract class PressableWidget : Widget, IPressListener
{
    private const float HoverSwell = 0.04f;
    private const float HoverLight = 0.06f;
    private const float PressSink = 0.07f;
    private const float PressDark = 0.12f;
    private const float LookSeconds = 0.07f;

    // A wide widget swells no more than one this many units long, or it would run into its neighbours.
    private const float FullSwellLength = 160;

    private static readonly Shade Disabled = new(1, Brightness: 0.92f, Saturation: 0.08f);

    private int fingers;
    private float hover;
    private float press;

    public bool Interactable { get; set; } = true;

    public bool IsHeld => fingers > 0;

    public bool IsHovered => Host.Pointers.Hovered == this;

    internal float LookScale => hover + press == 0
        ? 1
        : 1 + (hover * HoverSwell - press * PressSink) * MathF.Min(FullSwellLength / Rect.Frame.Size.X, 1) * Give;

    internal Shade LookShade => Interactable ? new Shade(1, 1 + hover * HoverLight - press * PressDark) : Disabled;

    /// <summary>How much the widget's size answers to the pointer; 0 for one that must hold still.</summary>
    protected virtual float Give => 1;

    public virtual void OnPointerDown(Pointer eventData) => fingers++;

    public virtual void OnPointerUp(Pointer eventData) => fingers = Math.Max(fingers - 1, 0);

    protected override void OnEnable()
    {
        Rect.TakesPresses = true;
        hover = press = 0;
    }

    protected override void OnAfterFrame()
    {
        float step = GameTime.RealDelta / LookSeconds;
        hover = Maths.StepToward(hover, Interactable && IsHovered && !IsHeld ? 1 : 0, step);
        press = Interactable && IsHeld ? 1 : Maths.StepToward(press, 0, step);
    }
}
