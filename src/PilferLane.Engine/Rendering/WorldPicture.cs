using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering;

/// <summary>A flat picture in the world, centred on its object and seen from its +z side.</summary>
public sealed class WorldPicture : SceneComponent
{
    public ModelSprite? Sprite { get; set; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void OnEnable() => Host.Visuals.Pictures.Add(this);

    protected override void OnDisable() => Host.Visuals.Pictures.Remove(this);
}
