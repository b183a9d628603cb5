namespace PilferLane.Engine.Timing;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
}
