using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Map;

/// <summary>Something that the rules act through, such as a door or a pad: how it looks, and where it acts.</summary>
public sealed record Fixture(Structure Looks, Volume Volume)
{
    internal static Fixture Read(ContentEntry parent, string field, ModelLibrary models) =>
        parent.Child(field, entry => new Fixture(Structure.Read(entry, models), entry.Child("volume", Volume.Read)));
}
