using System.Runtime.InteropServices;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI.Drawing;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.UI;

/// <summary>
/// All active canvases: lays them out, finds what is under a point, and lists what to draw. The trees are small, so
/// each question walks them afresh and no change has to be announced.
/// </summary>
public sealed class UserInterface(GameHost host)
{
    private readonly List<ScreenCanvas> canvases = [];
    private readonly List<ShownRect> shown = [];
    private readonly DrawList drawList = new();

    public Typeface Typeface { get; set; } = Typeface.Approximate;

    /// <summary>Window pixels to one canvas unit.</summary>
    public float PixelsPerUnit => MathF.Min(
        MathF.Max(host.ScreenSize.X, 1) / ScreenCanvas.SmallestSize.X,
        MathF.Max(host.ScreenSize.Y, 1) / ScreenCanvas.SmallestSize.Y);

    public bool IsInputBlocked => TopBlocker >= 0;

    internal RectFrame Window => new(
        host.ScreenSize / PixelsPerUnit,
        Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(host.ScreenSize / 2));

    private int TopBlocker => canvases.FindLastIndex(static canvas => canvas.BlocksInput);

    /// <summary>Brings lists and grids up to date, for code that wants to know where their cells are.</summary>
    public void Arrange() => Gather(0, withLooks: false);

    /// <summary>The rectangle that would take a press at a window point.</summary>
    public ScreenRect? TopmostAt(Vector2 point)
    {
        Gather(Math.Max(TopBlocker, 0), withLooks: false);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var (rect, frame, clip, _) = shown[i];
            if (rect.TakesPresses && clip.Contains(point) && frame.Area.Contains(frame.ToLocal(point)))
                return rect;
        }

        return null;
    }

    /// <summary>What to draw now. The list is reused by the next call.</summary>
    public DrawList BuildDrawList()
    {
        Gather(0, withLooks: true);
        drawList.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(shown))
        {
            if (item.Shade.Opacity > 0 && item.Rect.Object.Get<PaintedWidget>() is { Enabled: true, Alpha: > 0 } widget)
                widget.Paint(drawList, item);
        }

        return drawList;
    }

    /// <summary>Whether the object lies beneath a canvas that blocks input.</summary>
    internal bool IsBlocked(SceneObject target) =>
        IsInputBlocked && canvases.IndexOf(target.GetInParents<ScreenCanvas>()!) < TopBlocker;

    internal void Add(ScreenCanvas canvas) =>
        canvases.Insert(canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);

    internal void Remove(ScreenCanvas canvas) => canvases.Remove(canvas);

    // A button's look is left out when hit testing: one that shrank under the finger would lose its own click.
    private void Gather(int firstCanvas, bool withLooks)
    {
        shown.Clear();
        for (int i = firstCanvas; i < canvases.Count; i++)
            Visit(canvases[i].Object, Window, new Bounds(Vector2.Zero, host.ScreenSize), Shade.None, withLooks);
    }

    private void Visit(SceneObject node, RectFrame frame, Bounds clip, Shade shade, bool withLooks)
    {
        if (node.Get<ScreenRect>() is { } rect)
        {
            node.Get<CellLayout>()?.Arrange(rect.Within(frame).Size);
            frame = rect.Within(frame);
            shade *= new Shade(rect.Opacity);
            if (withLooks && node.Get<PressableWidget>() is { } pressable)
                (frame, shade) = (frame.Scaled(pressable.LookScale), shade * pressable.LookShade);

            shown.Add(new ShownRect(rect, frame, clip, shade));
            if (rect.ClipsChildren)
                clip = clip.Intersect(frame.ScreenBounds);
        }

        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Object.IsActiveSelf)
                Visit(children[i].Object, frame, clip, shade, withLooks);
        }
    }
}
