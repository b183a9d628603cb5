namespace PilferLane.Engine.UI;

/// <summary>Which part of an image its fill amount shows.</summary>
public enum FillMode
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>Clockwise from the top. Only boxes, circles and rings can be filled this way.</summary>
    Radial,
}
