using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Core.Data;

/// <summary>One reward on the rebirth screen.</summary>
public sealed class RebirthUnlocked
{
    public Sprite? icon { get; init; }

    public string info { get; init; } = "";

    public string title { get; init; } = "";

    /// <summary>The row shows the name and icon of <see cref="unlockedEquipment"/> in place of its own.</summary>
    public bool isUnlockedEquipment { get; init; }

    public SOEquipmentData? unlockedEquipment { get; init; }
}
