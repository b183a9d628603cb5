using System.Collections.Immutable;

namespace PilferLane.Game.Content.Map;

/// <summary>The layout of the town, from content/map.json, which content/map.md describes.</summary>
public sealed class TownMap
{
    private TownMap(ContentEntry entry, GameContent content)
    {
        var models = content.Models;
        (LaneStart, LaneEnd) = entry.Child("lane", lane => (lane.Vector("from"), lane.Vector("to")));
        Bases = [.. entry.List("bases", site => BaseSite.Read(site, models))];
        if (Bases.IsEmpty)
            throw entry.Fault("bases", "must hold at least the player's base");

        BasePlan = entry.Child("basePlan", plan => new BasePlan(plan, models));
        Pad = Fixture.Read(entry, "pad", models);
        Pads = [.. entry.List("pads", pad => PadSite.Read(pad, content))];
        foreach (var toy in content.Characters.Values.Where(toy => toy.isExclusiveLocked))
        {
            if (!Pads.Any(pad => pad.Character?.characterName == toy.characterName))
                throw entry.Fault("pads", $"must hold a pad that gives the exclusive toy '{toy.characterID}'");
        }

        Billboards = [.. entry.List("billboards", Spot.Read)];
        Scenery = Structure.Read(entry, "scenery", models);
    }

    /// <summary>Where toys for sale appear.</summary>
    public Vector3 LaneStart { get; }

    /// <summary>Where those that nobody bought leave again.</summary>
    public Vector3 LaneEnd { get; }

    /// <summary>The player's comes first.</summary>
    public ImmutableArray<BaseSite> Bases { get; }

    public BasePlan BasePlan { get; }

    /// <summary>What all pads have in common.</summary>
    public Fixture Pad { get; }

    public ImmutableArray<PadSite> Pads { get; }

    /// <summary>The middle of each billboard's face.</summary>
    public ImmutableArray<Spot> Billboards { get; }

    /// <summary>The ground, the gates, the bounds and all that is only there to be looked at.</summary>
    public Structure Scenery { get; }

    /// <param name="content">Must hold its models, characters and equipment already.</param>
    public static TownMap Load(ContentFolder folder, GameContent content) =>
        folder.Read("map.json", entry => new TownMap(entry, content));
}
