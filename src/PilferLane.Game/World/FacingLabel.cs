using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.World;

/// <summary>
/// Keeps its object turned toward the camera, for labels that have no other component to see to that.
/// </summary>
public sealed class FacingLabel : SceneComponent
{
    protected override void OnEnable() => WorldCameraFollowManager.Ins.Register(Transform);

    protected override void OnDisable() => WorldCameraFollowManager.Existing?.Unregister(Transform);
}
