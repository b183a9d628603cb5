using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Timing;

/// <summary>Tweens of a transform, which is also their target.</summary>
public static class TransformTweens
{
    /// <summary>To the same local scale on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float scale, float seconds) => Tween.To(
        transform, () => transform.LocalScale, value => transform.LocalScale = value, new Vector3(scale), seconds);

    /// <summary>To a height in the world.</summary>
    public static Tween TweenHeight(this Transform transform, float height, float seconds) => Tween.To(
        transform,
        () => transform.Position.Y,
        y => transform.Position = transform.Position with { Y = y },
        height,
        seconds);
}
