namespace PilferLane.Engine.UI.Text;

/// <summary>
/// The text of a widget or a label. A count or an amount that changes every second is set from characters, which are
/// copied into a buffer that is kept, so that no string is made for it unless someone asks for one.
/// </summary>
public sealed class ShownText
{
    /// <summary>Enough for an amount or a countdown, so that one growing by a digit seldom needs more.</summary>
    private const int SmallestBuffer = 32;

    private char[] buffer;
    private int length;
    private string? text = "";

    /// <param name="room">Characters to make room for at once, rather than when the first are set.</param>
    public ShownText(int room = 0) => buffer = room > 0 ? new char[room] : [];

    /// <summary>A text set from characters becomes a string here, once, when it is first read.</summary>
    public string Text
    {
        get => text ??= new string(buffer, 0, length);
        set => text = value;
    }

    public ReadOnlySpan<char> Characters => text != null ? text : buffer.AsSpan(0, length);

    public void Set(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters))
            return;

        if (buffer.Length < characters.Length)
            buffer = new char[Math.Max(characters.Length, Math.Max(2 * buffer.Length, SmallestBuffer))];
        characters.CopyTo(buffer);
        (length, text) = (characters.Length, null);
    }
}
