using PilferLane.Engine.Timing;
using PilferLane.Engine.UI.Drawing;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.UI;

/// <summary>Shows a text, with the tags of <see cref="RichText"/>, in its rectangle.</summary>
public sealed class TextWidget : PaintedWidget
{
    /// <summary>How far a text shrinks to fit its rectangle, as a share of its size.</summary>
    private const float SmallestScale = 0.5f;

    private readonly TextLayout layout = new();
    private readonly ShownText content = new();

    public TextWidget(TextStyle style)
    {
        Style = style;
        Color = style.Color;
    }

    public TextStyle Style { get; }

    public string Text
    {
        get => content.Text;
        set => content.Text = value;
    }

    /// <summary>The room that the text takes up as it is set now, in canvas units.</summary>
    public Vector2 Extent => LaidOut(Rect.Frame.Size).Extent;

    /// <summary>For a text that changes often: makes no string.</summary>
    public void SetText(ReadOnlySpan<char> characters) => content.Set(characters);

    internal override void Paint(DrawList list, in ShownRect shown) =>
        list.AddText(shown, LaidOut(shown.Frame.Size), Style, Color, (float)GameTime.RealNow);

    private TextLayout LaidOut(Vector2 box)
    {
        layout.Set(Host.UI.Typeface, content.Characters, new TextFormat(Style.Size)
        {
            Box = box,
            Align = Style.Align,
            Wrap = Style.Wrap,
            MinSize = Style.Size * SmallestScale,
        });
        return layout;
    }
}
