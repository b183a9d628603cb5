namespace PilferLane.Harness.Checks;

/// <summary>Something that must always hold in a game did not.</summary>
public sealed class ViolationException(string message) : Exception(message);
