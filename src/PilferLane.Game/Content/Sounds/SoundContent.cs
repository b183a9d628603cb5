/*
 * Loads the instruments first, then builds the effects, the figure's sounds and the music from
 * recipes played on them. Each clip passes through ReadClip, which both returns it to its record
 * and appends it to one shared list. The order of the reads in the constructor therefore sets the
 * order of Clips. Names that the game's rules depend on are checked at load, so a missing one
 * throws here and not at its first use.
 */
using PilferLane.Engine.Audio;
using PilferLane.Engine.Audio.Synthesis;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Player;

namespace PilferLane.Game.Content.Sounds;

/// <summary>The game's effects and music. Their recipes are checked now; their samples are made on demand.</summary>
public sealed class SoundContent
{
    /// <summary>The effects that the rules play by name, beside those that toys and items name.</summary>
    private static readonly string[] RuleEffects =
        ["Button", "cash", "Steal", "GetSteal", "Lock", "Reward", "Uhm", "Attack"];

    private static readonly string[] RuleMusic = ["Velmora"];

    /// <summary>
    /// Assigned before any sound is read, since ReadClip uses it for every entry.
    /// </summary>
    private readonly RecipeReader recipes;
    private readonly List<AudioClip> clips = [];

    public SoundContent(ContentFolder folder)
    {
        recipes = folder.Read("instruments.json", file => new RecipeReader(file));
        (Effects, Figure) = folder.Read(
            "sounds.json", file => (ReadRecords(file, "effects", RuleEffects), ReadFigure(file)));
        Music = folder.Read("music.json", file => ReadRecords(file, "music", RuleMusic));
    }

    public IReadOnlyDictionary<string, AudioClipData> Effects { get; }

    public IReadOnlyDictionary<string, AudioClipData> Music { get; }

    public CharacterAudioClips Figure { get; }

    /// <summary>Every clip, the short ones before the music.</summary>
    public IReadOnlyList<AudioClip> Clips => clips;

    /// <summary>
    /// Generic because the effects and music are tables of records, while the figure's table holds
    /// bare clips.
    /// </summary>
    private static T Required<T>(ContentEntry file, string field, IReadOnlyDictionary<string, T> table, string id) =>
        table.TryGetValue(id, out var found) ? found : throw file.Fault(field, $"must hold the sound '{id}'");

    private OrderedDictionary<string, AudioClipData> ReadRecords(ContentEntry file, string field, string[] required)
    {
        var records = file.Table(field, entry => new AudioClipData
        {
            name = entry.Text("id"),
            clip = ReadClip(entry),
            volume = entry.Number("volume", 0, 1, 1),
            pitch = entry.Number("pitch", 0.1f, 3, 1),
            loop = entry.Flag("loop"),
            is3D = entry.Flag("is3D"),
            maxDistance = entry.Number("maxDistance", 0, 500, AudioSource.DefaultMaxDistance),
        });
        foreach (string id in required)
            Required(file, field, records, id);
        return records;
    }

    private CharacterAudioClips ReadFigure(ContentEntry file)
    {
        // Entries beyond the four used below are still made into clips and listed in Clips, but
        // reach no field of the result.
        var table = file.Table("figure", ReadClip);
        return new CharacterAudioClips
        {
            footRunstep = Required(file, "figure", table, "step.run"),
            footWalkStep = Required(file, "figure", table, "step.walk"),
            jumpSound = Required(file, "figure", table, "jump"),
            landSound = Required(file, "figure", table, "land"),
        };
    }

    private AudioClip ReadClip(ContentEntry entry)
    {
        // The recipe is read and checked before Add runs, so a faulty entry leaves no clip in the
        // list.
        clips.Add(Synthesiser.CreateClip(entry.Text("id"), recipes.Read(entry)));
        return clips[^1];
    }
}
