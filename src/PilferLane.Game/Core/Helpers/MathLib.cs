using PilferLane.Engine;

namespace PilferLane.Game.Core.Helpers;

/// <summary>Angle and interpolation functions. Angles are in degrees.</summary>
public static class MathLib
{
    /// <summary>
    /// Brings an angle into a range by whole turns; one in the gap outside it goes to the nearer end.
    /// </summary>
    public static float ClampAngle(float a, float min, float max)
    {
        while (max < min)
            max += 360;
        while (a > max)
            a -= 360;
        while (a < min)
            a += 360;

        if (a <= max)
            return a;
        return a - (max + min) * 0.5f < 180 ? max : min;
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float ClampAngle(float angle) => Unsigned(angle % 360);

    /// <summary>The same angle in (-180, 180].</summary>
    public static float NormalizeAngle(float angle)
    {
        angle = ClampAngle(angle);
        return angle > 180 ? angle - 360 : angle;
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float Clamp0360(float eulerAngles) => Unsigned(eulerAngles - MathF.Ceiling(eulerAngles / 360) * 360);

    /// <summary>Turns toward a target the short way round, by at most a step.</summary>
    public static float FixedTurn(float current, float target, float maxDegreesDelta)
    {
        (current, target) = (Clamp0360(current), Clamp0360(target));
        float turn = target - current;
        if (MathF.Abs(turn) >= 180)
            turn -= MathF.CopySign(360, turn);
        float step = MathF.Abs(maxDegreesDelta);
        return MathF.Abs(turn) <= step ? target : Clamp0360(current + MathF.CopySign(step, turn));
    }

    /// <summary>Maps a value from one range to another, without leaving the second.</summary>
    public static float Remap(float inA, float inB, float outA, float outB, float value) =>
        outA + (outB - outA) * (inA == inB ? 0 : Maths.Clamp01((value - inA) / (inB - inA)));

    public static float Square(float value) => value * value;

    public static Vector3 ProjectPointOnPlane(Vector3 point, Vector3 planeOrigin, Vector3 planeNormal)
    {
        float squaredLength = planeNormal.LengthSquared();
        return squaredLength < float.Epsilon
            ? point
            : point - planeNormal * (Vector3.Dot(point - planeOrigin, planeNormal) / squaredLength);
    }

    /// <summary>Moves from a toward b at a rate that does not depend on the frame time.</summary>
    public static float Damp(float a, float b, float lambda, float dt) => a + (b - a) * DampShare(lambda, dt);

    public static Vector3 Damp(Vector3 a, Vector3 b, float lambda, float dt) => a + (b - a) * DampShare(lambda, dt);

    private static float DampShare(float lambda, float dt) => Maths.Clamp01(1 - MathF.Exp(-lambda * dt));

    private static float Unsigned(float angle) => angle < 0 ? angle + 360 : angle;
}
