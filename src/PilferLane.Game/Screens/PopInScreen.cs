using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;

namespace PilferLane.Game.Screens;

/// <summary>
/// A screen whose panel drops in from above, and which then holds game time until it is closed.
/// The opening runs on real time, which differs from game time only while something else has stopped that; an
/// opening frozen by such a stop would leave the close button off the screen.
/// </summary>
public abstract class PopInScreen(float openSeconds = PopInScreen.UsualOpenSeconds, bool stopsTime = true) : UICanvas
{
    public const float UsualOpenSeconds = 0.2f;

    private const float OpeningScale = 0.8f;

    /// <summary>The panel that moves.</summary>
    public required ScreenRect content;

    private Vector2 originalPos;

    /// <summary>Starts the opening afresh and brings the screen to the front.</summary>
    /// <param name="completeEarlier">Whether an opening that is still running counts as finished.</param>
    protected void AnimateOpen(bool completeEarlier = true)
    {
        Tween.KillAll(content, completeEarlier);
        content.AnchoredPosition = originalPos with { Y = Host.ScreenSize.Y };
        content.Scale = OpeningScale;
        content.TweenAnchoredY(originalPos.Y, openSeconds).WithEase(Ease.OutBack).OnRealTime();
        var growing = content.TweenScale(1, openSeconds).WithEase(Ease.OutBack).OnRealTime();
        if (stopsTime)
            growing.OnComplete(() => GameTime.Stop(this));
        Transform.MoveToLast();
    }

    protected override void OnCreate() => originalPos = content.AnchoredPosition;

    // However the screen goes away, it leaves no stop behind and no opening that would still make one.
    protected override void OnDisable()
    {
        Tween.KillAll(content);
        GameTime.Resume(this);
    }
}
