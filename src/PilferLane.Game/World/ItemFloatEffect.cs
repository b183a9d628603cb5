using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.World;

/// <summary>Makes a decoration bob, spin and pulse. Once disabled it stays still.</summary>
public sealed class ItemFloatEffect : SceneComponent
{
    private const float ShrinkSeconds = 0.3f;

    public float floatHeight = 0.5f;

    /// <summary>Seconds for the rise, and again for the fall.</summary>
    public float floatDuration = 2;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 90;
    public bool enableScalePulse = true;

    /// <summary>The scale that the pulse reaches, not a factor on the object's own.</summary>
    public float pulseScale = 1.1f;
    public float pulseDuration = 1;

    private Vector3 startPosition;
    private Tween? floatSequence;

    public void SetupAnimation()
    {
        floatSequence?.Kill();
        floatSequence = Tween.Sequence(
            this,
            Transform.TweenHeight(startPosition.Y + floatHeight, floatDuration).WithEase(Ease.InOutSine),
            Transform.TweenHeight(startPosition.Y, floatDuration).WithEase(Ease.InOutSine)).Looping(Loop.Restart);

        Tween.Run(Transform, 360 / rotationSpeed, turns => Transform.Rotation = Rotations.FromYaw(turns % 1 * 360))
            .WithEase(Ease.Linear)
            .Looping(Loop.Incremental);
        if (enableScalePulse)
            Transform.TweenScale(pulseScale, pulseDuration).WithEase(Ease.InOutSine).Looping(Loop.BackAndForth);
    }

    public void OnItemCollected()
    {
        Transform.TweenScale(0, ShrinkSeconds).WithEase(Ease.InBack);
        floatSequence?.Kill();
    }

    protected override void OnStart()
    {
        startPosition = Transform.Position;
        SetupAnimation();
    }

    protected override void OnDisable()
    {
        floatSequence?.Kill();
        Tween.KillAll(Transform);
    }
}
