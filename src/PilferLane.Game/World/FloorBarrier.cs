using PilferLane.Engine.Scenes;

namespace PilferLane.Game.World;

/// <summary>Sits on a floor's body and keeps the way up to it barred for as long as the floor is not open.</summary>
public sealed class FloorBarrier : SceneComponent
{
    public required SceneObject barrier;

    protected override void OnEnable() => barrier.SetActive(false);

    protected override void OnDisable() => barrier.SetActive(true);
}
