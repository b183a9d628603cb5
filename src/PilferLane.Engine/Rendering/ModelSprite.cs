namespace PilferLane.Engine.Rendering;

/// <summary>A picture of a model at rest, framed to fill it, on a transparent background.</summary>
public sealed class ModelSprite(ModelDefinition model) : Sprite
{
    public ModelDefinition Model { get; } = model;

    /// <summary>How far the model is turned from facing the viewer, in degrees.</summary>
    public float Yaw { get; init; } = 25;

    /// <summary>How far the viewer looks down on it, in degrees.</summary>
    public float Pitch { get; init; } = 12;

    /// <summary>How far the model leans to the side in the picture, in degrees.</summary>
    public float Roll { get; init; }

    /// <summary>The width of the dark line around the model, as a share of the picture's; 0.035 just fits.</summary>
    public float Outline { get; init; } = 0.014f;
}
