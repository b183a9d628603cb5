namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A sprite and the rectangle in the world that shows it.</summary>
public readonly record struct PlacedPicture(ModelSprite Sprite, WorldQuad Quad);
