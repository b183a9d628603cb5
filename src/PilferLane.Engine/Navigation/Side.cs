namespace PilferLane.Engine.Navigation;

/// <summary>The sides of a cell or an area, anticlockwise seen from above. East is +x and north is +z.</summary>
internal enum Side
{
    East,
    North,
    West,
    South,
}
