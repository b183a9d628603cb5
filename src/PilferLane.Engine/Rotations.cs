namespace PilferLane.Engine;

/// <summary>Rotations in the game's space: +x right, +y up, +z forward, angles in degrees.</summary>
public static class Rotations
{
    /// <summary>Positive pitch looks down and positive yaw turns right.</summary>
    public static Quaternion FromAngles(float pitch, float yaw, float roll = 0) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>From pitch, yaw and roll as x, y and z.</summary>
    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    public static Quaternion FromYaw(float yaw) => FromAngles(0, yaw);

    /// <summary>
    /// The yaw that turns +z toward a direction, which must not be vertical. It needs no angles, so it is cheap enough
    /// for hundreds of objects a frame.
    /// </summary>
    public static Quaternion Heading(Vector3 direction)
    {
        // Two forms of the half-angle formula; each loses its precision where the other is at its best.
        float sum = direction.Flat().Length() + MathF.Abs(direction.Z);
        var (sine, cosine) = direction.Z >= 0 ? (direction.X, sum) : (sum, direction.X);
        return Quaternion.Normalize(new Quaternion(0, sine, 0, cosine));
    }

    /// <summary>The rotation that turns +z onto a direction, without roll.</summary>
    public static Quaternion LookAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat().Length()), 0);

    /// <summary>The shortest rotation that carries one unit vector onto another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        float alignment = 1 + Vector3.Dot(from, to);
        if (alignment > 1e-6f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), alignment));

        // Opposite directions: half a turn about any axis across them.
        var across = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return new Quaternion(across.Direction(), 0);
    }

    /// <summary>The heading of a direction: 0 along +z, 90 along +x.</summary>
    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Half the size of the upright box around a turned one.</summary>
    public static Vector3 ReachOf(this Quaternion rotation, Vector3 halfSize)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        return Vector3.Abs(axes.X.AsVector3() * halfSize.X)
            + Vector3.Abs(axes.Y.AsVector3() * halfSize.Y)
            + Vector3.Abs(axes.Z.AsVector3() * halfSize.Z);
    }
}
