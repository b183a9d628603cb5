/*
 * Hands Tween.To a target, a getter and a setter for one property, the end value and the seconds,
 * and returns the tween to the caller.
 */
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.UI;

/// <summary>Tweens of rectangles, images and texts, each of which is its own tweens' target.</summary>
public static class WidgetTweens
{
    public static Tween TweenScale(this ScreenRect rect, float scale, float seconds) =>
        Tween.To(rect, () => rect.Scale, value => rect.Scale = value, scale, seconds);

    /// <summary>
    /// The setter reads the position afresh and replaces only Y, so an X that other code changes
    /// meanwhile is kept: from (30, 0) with y 50, the end is (30, 50).
    /// </summary>
    public static Tween TweenAnchoredY(this ScreenRect rect, float y, float seconds) => Tween.To(
        rect,
        () => rect.AnchoredPosition.Y,
        value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value },
        y,
        seconds);

    public static Tween TweenColor(this PaintedWidget widget, Color color, float seconds) =>
        Tween.To(widget, () => widget.Color, value => widget.Color = value, color, seconds);

    /// <summary>
    /// UserInterface.BuildDrawList skips a widget whose alpha is not above 0, so a fade to 0 ends
    /// its painting too.
    /// </summary>
    public static Tween TweenAlpha(this PaintedWidget widget, float alpha, float seconds) =>
        Tween.To(widget, () => widget.Alpha, value => widget.Alpha = value, alpha, seconds);

    public static Tween TweenFill(this ImageWidget image, float amount, float seconds) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, seconds);
}
