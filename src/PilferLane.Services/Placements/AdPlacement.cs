using PilferLane.Engine.Scenes;

namespace PilferLane.Services.Placements;

/// <summary>A board in the world that the in-game advertising service fills once it is active. It faces +z.</summary>
public sealed class AdPlacement : SceneComponent
{
    public required IPlacementService Service { get; init; }

    public required Vector2 Size { get; init; }

    /// <summary>Whether tapping the ad opens it. A sample ad has nothing to open either way.</summary>
    public bool IsClickable { get; set; } = true;

    protected override void OnStart() => Service.Fill(this);
}
