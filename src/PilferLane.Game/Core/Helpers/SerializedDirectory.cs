namespace PilferLane.Game.Core.Helpers;

/// <summary>A folder that is stored as its path.</summary>
public sealed class SerializedDirectory
{
    public string Path { get; set; } = "";
}
