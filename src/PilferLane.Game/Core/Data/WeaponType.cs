namespace PilferLane.Game.Core.Data;

/// <summary>The kinds of equipment. Only the first two have an effect.</summary>
public enum WeaponType
{
    Attack,
    Mobility,
    Defense,
    Special,
}
