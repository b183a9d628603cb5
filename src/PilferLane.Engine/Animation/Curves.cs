namespace PilferLane.Engine.Animation;

/// <summary>The curves that clips are made of.</summary>
public static class Curves
{
    public static Curve Wave(float amount) => time => amount * MathF.Sin(time * MathF.Tau);

    /// <summary>One arch that starts and ends sharply at zero, like a ball on the ground.</summary>
    public static Curve Bounce(float amount) => time => amount * 4 * time * (1 - time);

    /// <summary>A steady rise; it loops without a seam when the amount is a number of whole turns.</summary>
    public static Curve Spin(float amount) => time => amount * time;

    /// <summary>Runs smoothly through evenly spaced values without overshooting any of them.</summary>
    /// <param name="loops">Whether it returns from the last value to the first.</param>
    public static Curve Through(float[] values, bool loops)
    {
        int spans = loops ? values.Length : values.Length - 1;
        float[] keys = [.. Enumerable.Range(0, spans + 1).Select(At)];
        float[] slopes = [.. Enumerable.Range(0, spans + 1).Select(SlopeAt)];
        return time =>
        {
            int i = Math.Min((int)(time * spans), spans - 1);
            float t = time * spans - i;
            float bend = t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
            return float.Lerp(keys[i], keys[i + 1], Maths.SmoothStep(t)) + bend;
        };

        float At(int i) => values[loops ? (i + values.Length) % values.Length : Math.Clamp(i, 0, values.Length - 1)];

        // The harmonic mean of the neighbouring slopes keeps held values flat.
        float SlopeAt(int i)
        {
            float before = At(i) - At(i - 1), after = At(i + 1) - At(i);
            return before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
    }
}
