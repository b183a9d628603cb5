using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Content.Models;

/// <summary>A paint as a model file gives it.</summary>
/// <param name="Keep">Whether mutations leave it alone, as they do eyes and mouths.</param>
public sealed record NamedPaint(string Name, Paint Paint, bool Keep = false)
{
    /// <summary>The paint that the user of a model may replace.</summary>
    public const string Tint = "tint";

    /// <summary>Reads the optional "paints" field, where each paint is a colour or an object.</summary>
    internal static Dictionary<string, NamedPaint> ReadAll(ContentEntry owner) => owner.Has("paints")
        ? owner.Child("paints", paints => paints.Fields.ToDictionary(name => name, name => Read(paints, name)))
        : [];

    private static NamedPaint Read(ContentEntry paints, string name) => paints.IsText(name)
        ? new NamedPaint(name, new Paint(paints.Color(name)))
        : paints.Child(name, entry => new NamedPaint(name, ReadPaint(entry), entry.Flag("keep")));

    private static Paint ReadPaint(ContentEntry entry) => new(
        entry.Color("color"), entry.Number("gloss", 0, 1, 0), entry.Number("glow", 0, 1, 0), entry.Flag("rainbow"));
}
