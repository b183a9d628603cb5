using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core;

/// <summary>
/// Turns the labels that float in the world toward the camera after every frame, without tilting them.
/// </summary>
public sealed class WorldCameraFollowManager : Singleton<WorldCameraFollowManager>
{
    /// <summary>A label this near to straight above or below the camera has no heading toward it.</summary>
    private const float NearestSquaredDistance = 0.001f;

    private readonly List<Transform> worldTransform = [];
    private Transform? targetToLookAt;
    private Camera? camera;

    public void Register(Transform tf)
    {
        if (!worldTransform.Contains(tf))
            worldTransform.Add(tf);
    }

    public void Unregister(Transform tf) => worldTransform.Remove(tf);

    /// <summary>Holds only until the end of the frame, when the camera is the target again.</summary>
    public void SetTarget(Transform? target) => targetToLookAt = target;

    protected override void OnCreate() => camera = Host.Scenes.Find<Camera>();

    protected override void OnAfterFrame()
    {
        targetToLookAt = camera?.Transform;
        if (!targetToLookAt.Exists())
            return;

        var eye = targetToLookAt.Position;
        foreach (var label in worldTransform)
        {
            if (!label.Object.IsActive)
                continue;

            var toEye = (eye - label.Position).Flat();
            if (toEye.LengthSquared() > NearestSquaredDistance)
                label.Rotation = Rotations.Heading(toEye);
        }
    }
}
