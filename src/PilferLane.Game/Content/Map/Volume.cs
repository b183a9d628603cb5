namespace PilferLane.Game.Content.Map;

/// <summary>An invisible box.</summary>
/// <param name="Turn">Pitch, yaw and roll in degrees.</param>
public readonly record struct Volume(Vector3 Center, Vector3 Size, Vector3 Turn = default)
{
    private const float ThinnestSide = 0.01f;

    /// <summary>Far more than the town is wide: a longer side is a slip of the keyboard, which no bake could survey.</summary>
    private const float LongestSide = 1000;

    /// <summary>The same box on the other side of x = 0.</summary>
    public Volume Mirrored => new(Center with { X = -Center.X }, Size, new Vector3(Turn.X, -Turn.Y, -Turn.Z));

    internal static Volume Read(ContentEntry entry) =>
        new(entry.Vector("at"), ReadSize(entry, "size"), entry.Vector("turn", Vector3.Zero));

    internal static Vector3 ReadSize(ContentEntry entry, string field) => new(entry.Numbers(field, 3, ThinnestSide, LongestSide));
}
