using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Navigation;

/// <summary>
/// A box, such as a door, that closes the way for agents while it is active and enabled. It must stand in its place
/// when the map is baked, active or not, and stay there.
/// </summary>
public sealed class NavigationObstacle : SceneComponent
{
    public Vector3 Center { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;

    internal NavigationBox Box => new(Transform.ToWorld(Center), Size * Transform.Scale, Transform.Rotation);

    protected override void OnEnable() => Host.Navigation.Add(this);

    protected override void OnDisable() => Host.Navigation.Remove(this);
}
