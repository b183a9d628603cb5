using PilferLane.Game.Ads;

namespace PilferLane.Game.Screens;

/// <summary>A screen that has the medium rectangle beside it for as long as it is open.</summary>
public abstract class ScreenBesideAd(float openSeconds = PopInScreen.UsualOpenSeconds) : PopInScreen(openSeconds)
{
    public override void Open()
    {
        base.Open();
        CustomManagerAds.Ins.OpenMRec();
    }

    public override void CloseDirectly()
    {
        base.CloseDirectly();
        CustomManagerAds.Ins.CloseMRec();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CustomManagerAds.Ins.UpdateMRecPosition();
    }
}
