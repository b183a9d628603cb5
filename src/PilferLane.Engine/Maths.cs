namespace PilferLane.Engine;

/// <summary>The few number and vector operations that the standard library lacks.</summary>
public static class Maths
{
    private const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>From 0 to 1 as the share goes from 0 to 1, starting and ending gently.</summary>
    public static float SmoothStep(float share)
    {
        float t = Clamp01(share);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Moves a value toward a target by at most one step.</summary>
    public static float StepToward(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>Follows a target like a critically damped spring that needs about the given time.</summary>
    public static float SmoothToward(float value, float target, ref float velocity, float smoothTime, float delta)
    {
        float stiffness = 2 / smoothTime;
        float decay = MathF.Exp(-stiffness * delta);
        float offset = value - target;
        float drift = (velocity + stiffness * offset) * delta;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 vector)
    {
        float length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector3.Zero;
    }

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };
}
