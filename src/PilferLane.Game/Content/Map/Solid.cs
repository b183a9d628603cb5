namespace PilferLane.Game.Content.Map;

/// <summary>A box that is stood on or bumped into.</summary>
public readonly record struct Solid(Volume Volume, SolidKind Kind)
{
    /// <summary>One solid, or two when the entry asks for its mirror image as well.</summary>
    internal static Solid[] Read(ContentEntry entry)
    {
        var solid = new Solid(Volume.Read(entry), entry.Choice<SolidKind>("kind", SolidKind.Wall));
        return entry.Flag("mirror") ? [solid, solid with { Volume = solid.Volume.Mirrored }] : [solid];
    }
}
