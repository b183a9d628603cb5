using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>A sample ad that shares the screen with the game, and moves on to the next ad now and then.</summary>
public abstract class InlineAdView : Widget
{
    private const double RefreshSeconds = 40;

    private readonly AdStage stage;
    private readonly AdFace[] faces;
    private double refreshTime;

    private protected InlineAdView(AdStage stage, params AdFace[] faces) => (this.stage, this.faces) = (stage, faces);

    public bool IsShown => Object.IsActiveSelf;

    /// <summary>Tells whether the ad was hidden until now, which makes this a new impression.</summary>
    internal bool Show()
    {
        if (IsShown)
            return false;

        Refresh();
        Object.SetActive(true);
        return true;
    }

    internal void Hide() => Object.SetActive(false);

    protected override void OnFrame()
    {
        if (GameTime.RealNow >= refreshTime)
            Refresh();
    }

    private protected static ScreenRect AddHidden(ScreenRect canvas, string name, Place place) =>
        canvas.Object.AddChild(name, active: false).Add(new ScreenRect(place));

    private void Refresh()
    {
        refreshTime = GameTime.RealNow + RefreshSeconds;
        var ad = stage.NextAd();
        foreach (var face in faces)
            face.Show(ad);
    }
}
