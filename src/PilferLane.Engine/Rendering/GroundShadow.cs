using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering;

/// <summary>A soft round shadow on whatever scenery lies under a moving thing. It fades as the thing rises.</summary>
public sealed class GroundShadow : SceneComponent
{
    public float Radius { get; init; } = 0.6f;

    internal ShadowGround? Ground { get; set; }

    protected override void OnEnable() => Host.Visuals.Shadows.Add(this);

    protected override void OnDisable() => Host.Visuals.Shadows.Remove(this);
}
