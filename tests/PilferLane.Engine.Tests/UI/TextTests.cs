/*
 * Checks the two stages a text goes through: RichText.Parse turns tagged text into styled
 * characters, and TextLayout.Set places characters as glyphs within the box, alignment and font
 * sizes of a TextFormat. The Parse and Set helpers start from a fresh list or layout at every
 * call, so the tests share no state. One test keeps a ShownText and a layout across calls on
 * purpose, to see that changed characters are noticed. No host or frame is needed.
 */
using CsCheck;
using PilferLane.Engine.UI;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.Tests.UI;

/// <summary>Laying out text and its colour tags.</summary>
public sealed class TextTests
{
    // Looks: '.' is plain, 'r' red, 'g' green and '~' the rainbow.
    [Theory]
    [InlineData("a<color=#FF0000>b<color=#00FF00FF>c</color>d</color>e", "abcde", ".rgr.")]
    [InlineData("a<rainb>bc<rainb>d<rainb>e</rainb>f", "abcdef", ".~~.~.")]
    [InlineData("<color=#FF0000>open", "open", "rrrr")]
    [InlineData("<<color=#FF0000>>", "<>", ".r")]
    public void Tags_colour_what_they_enclose(string text, string shown, string looks)
    {
        // Colours nest, so closing green brings back red for the d. A second <rainb> ends the
        // first just as </rainb> does. A tag left open holds to the end, and a bracket that starts
        // no valid tag stays as a character.
        var characters = Parse(text);

        Assert.Equal(shown, string.Concat(characters.Select(it => it.Value)));
        Assert.Equal(looks, string.Concat(characters.Select(
            it => it.IsRainbow ? '~' : it.Color == Color.Red ? 'r' : it.Color == Color.Green ? 'g' : '.')));
    }

    /// <summary>
    /// The text must come through unchanged for an unknown name, five digits instead of six, digits
    /// that are not hexadecimal, a missing end bracket, stray brackets and a closing tag with
    /// nothing open.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=#FF0000")]
    [InlineData("1 < 2 > 0 <></rainb><")]
    public void An_unknown_or_broken_tag_shows_as_text(string text) =>
        Assert.Equal(text, string.Concat(Parse(text).Select(it => it.Value)));

    [Fact]
    public void No_jumble_of_tags_breaks_the_layout()
    {
        // The target emoji takes two UTF-16 units, so the jumble also holds characters longer than
        // one char.
        string[] pieces = ["<", ">", "<color=#FF0000>", "</color>", "<rainb>", " ", "\n", "word", "🎯"];
        var format = new TextFormat(20) { Box = new(90, 40), Wrap = true, MinSize = 5 };

        // The bounds of Gen.Int are inclusive, hence Length - 1. Up to 80 pieces are joined, and
        // the size found must stay between MinSize and the 20 asked for, however little fits.
        Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 80]
            .Sample(jumble => Assert.InRange(Set(string.Concat(jumble), format).FontSize, 5, 20));
    }

    /// <summary>
    /// An empty line counts as a line. The third case has room in height for a single line, so the
    /// text shrinks until it fits on one. The last has no space to wrap at, so it shrinks to the
    /// width instead.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 45, 100, 2, false)]
    [InlineData("aaa\n\nb", 45, 100, 3, false)]
    [InlineData("aaa bbb ccc", 45, 10, 1, true)]
    [InlineData("unbreakable", 45, 100, 1, true)]
    public void A_text_wraps_between_words_and_shrinks_until_it_fits(
        string text, float width, float height, int lines, bool shrinks)
    {
        var layout = Set(text, new(10) { Box = new(width, height), Wrap = true, MinSize = 1 });

        Assert.Equal((lines, shrinks), (layout.LineCount, layout.FontSize < 10));
        // Glyph positions are measured from the middle of the box, so the box reaches half its
        // size to either side of zero.
        var box = new Bounds(new Vector2(width, height) / -2, new Vector2(width, height) / 2);
        Assert.All(layout.Glyphs.ToArray(), glyph => Assert.True(box.Contains(glyph.Min) && box.Contains(glyph.Max)));
    }

    /// <summary>
    /// X runs right and y up from the middle of the 100 by 40 box. Aligned to the top left, the
    /// glyph's centre lies 3 from the left edge (-50 + 3 = -47) and 5 below the top (20 - 5 = 15);
    /// the last case mirrors this.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -47, 15)]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(1, 0, 47, -15)]
    public void A_text_stands_where_it_is_aligned(float alignX, float alignY, float x, float y)
    {
        // The tag makes no glyph, so index 0 is the A.
        var glyph = Set("<rainb>A", new(10) { Box = new(100, 40), Align = new(alignX, alignY) }).Glyphs[0];

        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), (glyph.Min + glyph.Max) / 2), 0.001f);
    }

    [Fact]
    public void The_rainbow_runs_along_the_letters_and_tagged_letters_fade_with_their_text()
    {
        var glyphs = Set("<rainb>ab<rainb><color=#FF0000>c", new(10)).Glyphs;
        var faded = Color.White.WithAlpha(0.5f);

        Assert.NotEqual(glyphs[0].ColorAt(faded, 0), glyphs[1].ColorAt(faded, 0));
        Assert.NotEqual(glyphs[0].ColorAt(faded, 0), glyphs[0].ColorAt(faded, 0.5f));
        Assert.Equal(0.5f, glyphs[0].ColorAt(faded, 0).A);
        // A tagged letter keeps its own red over the white of the text and takes only the alpha
        // from it.
        Assert.Equal(Color.Red.WithAlpha(0.5f), glyphs[2].ColorAt(faded, 0));
    }

    [Fact]
    public void A_text_set_from_characters_is_laid_out_again_when_they_change_in_place()
    {
        var (shown, layout) = (new ShownText(), new TextLayout());
        char[] amount = ['$', '9'];
        LaidOut(amount);
        // Array and length stay the same and only the content differs, so comparing the reference
        // or the length would leave the old "$9" standing.
        amount[1] = '1';

        Assert.Equal("$1", string.Concat(LaidOut(amount).Select(glyph => glyph.Character.Value)));
        Assert.Equal("$1", shown.Text);
        Assert.Equal(4, LaidOut("$100").Length);

        shown.Text = "";
        layout.Set(Typeface.Approximate, shown.Characters, new(10));
        Assert.True(layout.Glyphs.IsEmpty);

        // Uses the same ShownText and layout at every call, so anything kept from the last text
        // would show. ToArray takes a copy that the next call cannot change.
        PlacedGlyph[] LaidOut(ReadOnlySpan<char> text)
        {
            shown.Set(text);
            layout.Set(Typeface.Approximate, shown.Characters, new(10));
            return layout.Glyphs.ToArray();
        }
    }

    private static List<StyledCharacter> Parse(string text)
    {
        var characters = new List<StyledCharacter>();
        RichText.Parse(text, characters);
        return characters;
    }

    /// <summary>
    /// Hands over the tagged string itself, and returns the layout so that a test can read its
    /// lines, font size and glyphs.
    /// </summary>
    private static TextLayout Set(string text, TextFormat format)
    {
        var layout = new TextLayout();
        layout.Set(Typeface.Approximate, text, format);
        return layout;
    }
}
