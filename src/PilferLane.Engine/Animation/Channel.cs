namespace PilferLane.Engine.Animation;

/// <summary>One way in which a joint can depart from its rest pose. Zero is rest in every channel.</summary>
public enum Channel
{
    X,
    Y,
    Z,

    /// <summary>In degrees, as are yaw and roll.</summary>
    Pitch,
    Yaw,
    Roll,

    /// <summary>Added to the scale along x and z.</summary>
    Width,

    /// <summary>Added to the scale along y.</summary>
    Height,
}
