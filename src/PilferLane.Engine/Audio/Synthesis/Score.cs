using System.Globalization;
using System.Text.RegularExpressions;

namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>
/// A line of notes, written as words between spaces:
/// <code>
/// C5  F#4  Bb3   a note of one step     -         a rest
/// C5:2.5         2.5 steps long         C5@0.5    at half strength
/// C4+E4+G4       a chord                C4>G4>E4  a glide
/// C4/uai         sung through vowels    $verse    the phrase of that name
/// C5*3  $beat*8  repeated               |         a bar line, for the reader only
/// </code>
/// Suffixes come in the order vowels, length, strength, repeat.
/// </summary>
public sealed partial class Score
{
    private const int DeepestPhrase = 8;
    private const string Semitones = "C.D.EF.G.A.B";
    private const string PitchPattern = "[A-G][#b]?[0-8]";
    private const string NumberPattern = @"[0-9]{1,3}(\.[0-9]+)?";

    private readonly List<Note> notes = [];

    private Score()
    {
    }

    public IReadOnlyList<Note> Notes => notes;

    /// <summary>The length, with any rests at the end.</summary>
    public float Steps { get; private set; }

    /// <exception cref="FormatException">A word is not understood, or names no phrase.</exception>
    public static Score Parse(string text, IReadOnlyDictionary<string, string>? phrases = null)
    {
        var score = new Score();
        score.Append(text, phrases ?? new Dictionary<string, string>(), 0);
        return score;
    }

    private void Append(string text, IReadOnlyDictionary<string, string> phrases, int depth)
    {
        foreach (string? word in text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var match = Word().Match(word);
            if (!match.Success)
                throw new FormatException($"'{word}' is not a note, a rest or a phrase");

            var phrase = match.Groups["phrase"];
            for (float left = Number(match, "times"); left > 0; left--)
            {
                if (!phrase.Success)
                    AppendChord(match);
                else if (depth == DeepestPhrase)
                    throw new FormatException($"the phrase '{phrase.Value}' goes round in a circle");
                else if (phrases.TryGetValue(phrase.Value, out string? inner))
                    Append(inner, phrases, depth + 1);
                else
                    throw new FormatException($"there is no phrase '{phrase.Value}'");
            }
        }
    }

    private void AppendChord(Match word)
    {
        float steps = Number(word, "steps");
        if (steps == 0)
            throw new FormatException($"'{word.Value}' has no length");

        Vowel[] vowels = [.. word.Groups["vowels"].Value.Select(letter => Vowel.Of(letter)!.Value)];
        foreach (string? glide in word.Groups["chord"].Value.Split('+', StringSplitOptions.RemoveEmptyEntries))
            notes.Add(new Note(Steps, steps, Number(word, "gain"), [.. glide.Split('>').Select(Pitch)], vowels));
        Steps += steps;
    }

    private static float Pitch(string name)
    {
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 12 * (name[^1] - '0' + 1) + Semitones.IndexOf(name[0]) + accidental;
    }

    private static float Number(Match word, string name) =>
        word.Groups[name] is { Success: true } group ? float.Parse(group.Value, CultureInfo.InvariantCulture) : 1;

    [GeneratedRegex(
        $@"^(\$(?<phrase>\w+)|(-|(?<chord>{PitchPattern}([+>]{PitchPattern})*)(/(?<vowels>[aeioum]+))?)" +
        $@"(:(?<steps>{NumberPattern}))?(@(?<gain>{NumberPattern}))?)(\*(?<times>[0-9]{{1,2}}))?$")]
    private static partial Regex Word();
}
