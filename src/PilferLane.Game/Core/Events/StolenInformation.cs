namespace PilferLane.Game.Core.Events;

/// <summary>Tells whose toy has been picked up or let go, and by whom.</summary>
public readonly record struct StolenInformation(bool isStolen, string? ownerName, ICharacterIdentity? thief);
