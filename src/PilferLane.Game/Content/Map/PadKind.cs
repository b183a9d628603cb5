namespace PilferLane.Game.Content.Map;

/// <summary>What stepping on a pad offers.</summary>
public enum PadKind
{
    ItemStore,
    Coins,
    Equipment,
    Character,
}
