/*
 * Checks that Rotations.Heading turns the Z axis toward the horizontal part of a direction and
 * keeps the Y axis upright: the input height is 7, while the expected direction has height 0.
 */
namespace PilferLane.Engine.Tests;

/// <summary>The conventions for angles and headings.</summary>
public sealed class RotationsTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(0, -3)]
    [InlineData(0.001f, -40)]
    [InlineData(-2, -1)]
    [InlineData(-2, 0)]
    [InlineData(5, 1)]
    public void A_heading_faces_its_direction_without_tilting(float x, float z)
    {
        var heading = Rotations.Heading(new Vector3(x, 7, z));

        Assert.InRange(Vector3.Distance(heading.Rotate(Vector3.UnitZ), new Vector3(x, 0, z).Direction()), 0, 1e-6f);
        Assert.InRange(Vector3.Distance(heading.Rotate(Vector3.UnitY), Vector3.UnitY), 0, 1e-6f);
    }
}
