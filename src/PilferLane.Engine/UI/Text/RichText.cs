/*
 * Walks the text once, looking for a tag at each position, and fills the list that TextLayout
 * breaks into lines. Open colours form a stack, while the rainbow is a separate flag.
 */
namespace PilferLane.Engine.UI.Text;

/// <summary>
/// Reads the tags in a text: <c>&lt;color=#RRGGBB&gt;</c> up to <c>&lt;/color&gt;</c>, and <c>&lt;rainb&gt;</c> up to
/// the next <c>&lt;rainb&gt;</c> or <c>&lt;/rainb&gt;</c>. An unknown or broken tag is ordinary text.
/// </summary>
public static class RichText
{
    private const string ColorTag = "color=";
    private const int DeepestNesting = 8;

    public static void Parse(ReadOnlySpan<char> text, List<StyledCharacter> into)
    {
        into.Clear();
        Span<Color> colors = stackalloc Color[DeepestNesting];
        int depth = 0;
        bool rainbow = false;
        for (int i = 0; i < text.Length; i++)
        {
            var tag = TagAtStart(text[i..]);
            // A ninth colour tag inside eight open ones stays as text, since the depth check
            // guards the write to the stack.
            if (tag is "rainb" || (tag is "/rainb" && rainbow))
                rainbow = !rainbow;
            else if (tag is "/color" && depth > 0)
                depth--;
            else if (depth < DeepestNesting && IsColorTag(tag, out colors[depth]))
                depth++;
            else
                tag = default;

            // For rainb, 5 + 1 and the loop's own step pass all 7 characters, brackets included.
            if (tag.IsEmpty)
                into.Add(new StyledCharacter(text[i], depth > 0 ? colors[depth - 1] : null, rainbow));
            else
                i += tag.Length + 1;
        }
    }

    /// <summary>
    /// Needs at least one character. Empty brackets give an empty tag, which Parse keeps as text.
    /// </summary>
    private static ReadOnlySpan<char> TagAtStart(ReadOnlySpan<char> text) =>
        text[0] == '<' && text.IndexOf('>') is > 0 and var end ? text[1..end] : default;

    private static bool IsColorTag(ReadOnlySpan<char> tag, out Color color) =>
        Color.TryParse(tag.StartsWith(ColorTag) ? tag[ColorTag.Length..] : default, out color);
}
