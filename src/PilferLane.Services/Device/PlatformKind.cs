namespace PilferLane.Services.Device;

/// <summary>The kind of device that the game behaves as. Only the phones ask for advertising consent.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    Ios,
}
