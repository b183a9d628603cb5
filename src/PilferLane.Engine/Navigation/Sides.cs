/*
 * Turns a side by arithmetic on its enum value, so the members of Side must stay numbered
 * anticlockwise from 0.
 */
namespace PilferLane.Engine.Navigation;

/// <summary>Turning and stepping by <see cref="Side"/>.</summary>
internal static class Sides
{
    public static ReadOnlySpan<Side> All => [Side.East, Side.North, Side.West, Side.South];

    /// <summary>
    /// South wraps round to East: (3 + 1) % 4 = 0.
    /// </summary>
    public static Side Left(this Side side) => (Side)(((int)side + 1) % 4);

    public static Side Opposite(this Side side) => side.Left().Left();

    /// <summary>
    /// The vector's Y holds world z, so North is +z.
    /// </summary>
    public static Vector2 Direction(this Side side) => side switch
    {
        Side.East => Vector2.UnitX,
        Side.North => Vector2.UnitY,
        Side.West => -Vector2.UnitX,
        _ => -Vector2.UnitY,
    };
}
