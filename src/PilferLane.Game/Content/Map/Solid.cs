namespace PilferLane.Game.Content.Map;

/// <summary>A box that is stood on or bumped into.</summary>
/// <param name="IsRound">Its sides round into a pillar as wide as its narrower side, as its model is.</param>
public readonly record struct Solid(Volume Volume, SolidKind Kind, bool IsRound = false)
{
    /// <summary>One solid, or two when the entry asks for its mirror image as well.</summary>
    internal static Solid[] Read(ContentEntry entry)
    {
        var solid = new Solid(
            Volume.Read(entry), entry.Choice<SolidKind>("kind", SolidKind.Wall), entry.Flag("round"));
        return entry.Flag("mirror") ? [solid, solid with { Volume = solid.Volume.Mirrored }] : [solid];
    }
}
