using PilferLane.Engine.UI;
using PilferLane.Game.Ads;

namespace PilferLane.Game.Screens;

/// <summary>The ad break: it stands beside the medium rectangle, and closing it asks for an interstitial.</summary>
public sealed class UIShowAds() : ScreenBesideAd(openSeconds: 0.5f)
{
    public required ButtonWidget noButton;

    public override void Open()
    {
        base.Open();
        AnimateOpen(completeEarlier: false);
    }

    public void ClosePopup()
    {
        CloseDirectly();
        CustomManagerAds.Ins.OpenInter();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        noButton.Clicked += ClosePopup;
    }
}
