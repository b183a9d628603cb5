namespace PilferLane.Engine.UI.Drawing;

/// <summary>An active rectangle with all that it inherits from those around it.</summary>
internal readonly record struct ShownRect(ScreenRect Rect, RectFrame Frame, Bounds Clip, Shade Shade);
