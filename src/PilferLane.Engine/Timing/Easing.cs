namespace PilferLane.Engine.Timing;

/// <summary>The curves behind the eases.</summary>
internal static class Easing
{
    /// <summary>Makes the back eases swing a tenth past their end.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at a share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t is <= 0 or >= 1 ? Maths.Clamp01(t) : ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
