/*
 * Turns content entries into checked recipes for the synthesiser. The instruments are read once,
 * when the reader is made, and every later call to Read looks its tracks' instruments up in that
 * table. Read collects the entry's phrases, passes them to each track's score, and then checks the
 * finished recipe as a whole for tracks, length and loop. Faults are raised on the entry and field
 * at hand.
 */
using PilferLane.Engine.Audio.Synthesis;

namespace PilferLane.Game.Content.Sounds;

/// <summary>Reads the instruments, then the recipes played on them. <see cref="Score"/> explains the notes.</summary>
internal sealed class RecipeReader(ContentEntry instrumentsFile)
{
    /// <summary>
    /// The lower limit for attack, decay, release and bend times, which keeps them above zero. Read
    /// also uses it as the tolerance when it compares track lengths.
    /// </summary>
    private const float Shortest = 0.001f;
    private const float LongestNote = 10;
    private const float LongestClip = 300;

    /// <summary>
    /// Supplies the defaults for fields that an instrument leaves out, so changing a default in
    /// Instrument also changes such instruments here.
    /// </summary>
    private static readonly Instrument Plain = new();

    private readonly OrderedDictionary<string, Instrument> instruments =
        instrumentsFile.Table("instruments", ReadInstrument);

    public Recipe Read(ContentEntry entry)
    {
        // Null when the entry has no phrases; the scores are then parsed without any.
        var phrases = entry.Has("phrases")
            ? entry.Child("phrases", map => map.Fields.ToDictionary(name => name, name => map.Text(name)))
            : null;
        var recipe = new Recipe
        {
            Step = entry.Number("step", 0.01f, 2),
            Decibels = entry.Number("decibels", -60, -6),
            Swing = entry.Number("swing", 0, 0.5f, 0),
            Reverb = entry.Number("reverb", 0, 1, 0),
            Loop = entry.Flag("loop"),
            Tracks = entry.List("tracks", track => ReadTrack(track, phrases)),
        };

        // Comes before the loop check, where Max and Min would throw on an empty array.
        if (recipe.Tracks.Count == 0)
            throw entry.Fault("tracks", "must not be empty");
        if (recipe.Length > LongestClip)
            throw entry.Fault("tracks", $"must not last longer than {LongestClip} seconds");

        // A miscounted bar would put one player out of step with the band for the rest of the piece.
        float[] lengths = [.. recipe.Tracks.Select(track => track.Score.Steps)];
        // Only loops are held to this, as a single pass may have tracks that end early. Tracks of
        // 64 and 63 steps fail in a loop, while 64 and 64.0005 pass, because the lengths are
        // floats.
        if (recipe.Loop && lengths.Max() - lengths.Min() > Shortest)
            throw entry.Fault("tracks", $"must be equally long in a loop, but have {string.Join(", ", lengths)} steps");
        return recipe;
    }

    private static Instrument ReadInstrument(ContentEntry entry) => new()
    {
        Wave = entry.Choice<Wave>("wave", Plain.Wave),
        Overtones = entry.List("overtones", ReadOvertone, optional: true),
        Breath = entry.Number("breath", 0, 1, Plain.Breath),
        Resonance = entry.Number("resonance", 0.3f, 30, Plain.Resonance),
        Attack = entry.Number("attack", Shortest, LongestNote, Plain.Attack),
        Decay = entry.Number("decay", Shortest, LongestNote, Plain.Decay),
        Release = entry.Number("release", Shortest, LongestNote, Plain.Release),
        Bend = entry.Number("bend", -36, 36, Plain.Bend),
        BendTime = entry.Number("bendTime", Shortest, LongestNote, Plain.BendTime),
        Vibrato = ReadWobble(entry, "vibrato", deepest: 12),
        Tremolo = ReadWobble(entry, "tremolo", deepest: 1),
        Cutoff = entry.Number("cutoff", 100, 18000, Plain.Cutoff),
    };

    /// <summary>
    /// An overtone without its own decay gets the longest one, 10.
    /// </summary>
    private static Overtone ReadOvertone(ContentEntry entry) => new(
        entry.Number("ratio", 0.25f, 20),
        entry.Number("gain", 0, 2),
        entry.Number("decay", Shortest, LongestNote, LongestNote));

    private static Wobble ReadWobble(ContentEntry entry, string field, float deepest) => entry.Has(field)
        ? entry.Child(field, wobble => new Wobble(wobble.Number("depth", 0, deepest), wobble.Number("rate", 0, 200)))
        : default;

    private static Score ReadScore(ContentEntry entry, Dictionary<string, string>? phrases)
    {
        try
        {
            var score = Score.Parse(entry.Text("notes"), phrases);
            // A score of nothing but silent notes parses well, yet is refused here because no note
            // has a gain above 0.
            return score.Notes.Any(note => note.Gain > 0) ? score : throw entry.Fault("notes", "must hold a note");
        }
        catch (FormatException error)
        {
            // Parsing errors know nothing of the file, so they are rethrown as a fault on this
            // entry's notes with the parser's message kept.
            throw entry.Fault("notes", $"cannot be played: {error.Message}");
        }
    }

    /// <summary>
    /// Not static, unlike the other helpers, because it needs the instruments read by this
    /// instance.
    /// </summary>
    private Track ReadTrack(ContentEntry entry, Dictionary<string, string>? phrases) => new(
        entry.Reference("instrument", instruments, "instrument"),
        ReadScore(entry, phrases),
        entry.Number("gain", 0.01f, 4, 1),
        entry.Number("pan", -1, 1, 0),
        entry.Number("transpose", -36, 36, 0));
}
