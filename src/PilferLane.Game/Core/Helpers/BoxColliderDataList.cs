namespace PilferLane.Game.Core.Helpers;

/// <summary>The box colliders of one export.</summary>
public sealed class BoxColliderDataList
{
    public List<BoxColliderData> colliders { get; } = [];
}
