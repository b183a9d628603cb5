namespace PilferLane.Game.Core.Data;

/// <summary>A base's own settings. No rule reads them; the rebirth levels decide what a base is like.</summary>
public sealed class SOHomeBaseData
{
    public string homeBaseName { get; init; } = "";

    public IReadOnlyList<SORebirthLevelData> rebirthLevels { get; init; } = [];

    public long defaultStartingCash { get; init; } = 100;

    public float defaultIncomeMultiplier { get; init; } = 1;
}
