using PilferLane.Engine.UI;
using PilferLane.Game.Ads;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;

namespace PilferLane.Game.Screens;

/// <summary>Offers money for a rewarded ad, as often as the player likes. The coin pad opens it.</summary>
public sealed class UICoin : ScreenBesideAd
{
    public const int Reward = 1000;

    public required ButtonWidget closeBtn;
    public required ButtonWidget adsBuyBtn;

    public override void Open()
    {
        base.Open();
        AnimateOpen();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn.Clicked += CloseDirectly;
        adsBuyBtn.Clicked += () => CustomManagerAds.Ins.OpenReward(Pay);
    }

    private static void Pay()
    {
        DataManager.Ins.CollectMoney(Reward);
        AudioManager.Ins.PlaySFX("Reward");
    }
}
