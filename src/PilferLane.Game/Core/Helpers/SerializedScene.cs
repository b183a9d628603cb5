namespace PilferLane.Game.Core.Helpers;

/// <summary>A scene that is stored as its name and its place in the build.</summary>
public sealed class SerializedScene
{
    public string SceneName { get; set; } = "";

    public int BuildIndex { get; set; }
}
