using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.UI;

/// <summary>The root of a tree of widgets, which covers the window. Canvases do not nest.</summary>
public sealed class ScreenCanvas : Widget
{
    /// <summary>
    /// A canvas is scaled so that it is at least this many units wide and high, whatever the window's shape.
    /// </summary>
    public static readonly Vector2 SmallestSize = new(1280, 720);

    /// <summary>Higher canvases lie over lower ones; among equals, the one enabled last is on top.</summary>
    public int SortOrder { get; init; }

    /// <summary>While the canvas is active, no press, key or turn of the wheel reaches anything beneath it.</summary>
    public bool BlocksInput { get; init; }

    /// <summary>Makes an object with a canvas, and gives the rectangle to add widgets to.</summary>
    public static ScreenRect Create(string name, Transform? parent = null, int sortOrder = 0, bool blocksInput = false)
    {
        var root = new SceneObject(name, parent);
        var rect = root.Add(new ScreenRect(Place.Fill()));
        root.Add(new ScreenCanvas { SortOrder = sortOrder, BlocksInput = blocksInput });
        return rect;
    }

    protected override void OnEnable() => Host.UI.Add(this);

    protected override void OnDisable() => Host.UI.Remove(this);
}
