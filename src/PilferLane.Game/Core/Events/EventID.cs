namespace PilferLane.Game.Core.Events;

/// <summary>What can be posted on the event bus.</summary>
public enum EventID
{
    None = 0,

    /// <summary>The player has paid for the toy in the payload.</summary>
    OnCharacterBuy = 1,

    /// <summary>The player sells the toy in the payload.</summary>
    OnCharacterSell = 2,

    /// <summary>The player picks up the toy in the payload.</summary>
    OnCharacterSteal = 3,

    /// <summary>A carry has begun or ended; the payload is a <see cref="StolenInformation"/>.</summary>
    OnStolenInformation = 4,
    OnCharacterWeapon = 5,

    /// <summary>The stored skin may have changed.</summary>
    OnUpdateSkin = 6,

    /// <summary>The stored camera sensitivity has changed.</summary>
    OnUpdateSetting = 7,
}
