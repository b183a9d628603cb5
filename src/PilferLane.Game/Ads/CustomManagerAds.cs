using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Game.Ads;

/// <summary>
/// The one door through which the game asks for ads. It holds the ad policy and passes the rest on to the ad manager;
/// without one, no ad is shown.
/// </summary>
public sealed class CustomManagerAds : Singleton<CustomManagerAds>
{
    /// <summary>Refuses the banner, the medium rectangle and the interstitial, and with them the ad break.</summary>
    public bool offAds;

    /// <summary>Grants rewarded offers at once, without an ad.</summary>
    public bool offReward;

    /// <summary>
    /// Two ad breaks that are closed at once ask a period apart, but the period is counted in whole frames, so the
    /// second may ask up to a frame early. It still counts as a period later.
    /// </summary>
    private const float FrameAllowance = GameTime.LongestFrame;

    private float lastTimeShowInter;

    private static ManagerAds? Manager => ManagerAds.ins.Exists() ? ManagerAds.ins : null;

    public bool CanShowAds() => !offAds;

    public bool CanShowReward() => offReward;

    public void OpenBanner()
    {
        if (offAds)
        {
            Log.Info("Ads are off. Skipping Banner.");
        }
        else if (Manager is { } manager)
        {
            manager.ShowBannerAd();
            Log.Info("OpenBanner");
        }
    }

    public void HideBanner() => Manager?.HideBannerAd();

    /// <summary>Does nothing: the banner lives as long as the ad manager.</summary>
    public void DestroyBanner()
    {
    }

    public void OpenMRec()
    {
        if (!offAds)
            Manager?.ShowMRecAds();
    }

    public void CloseMRec() => Manager?.HideMRecAds();

    public void UpdateMRecPosition() => Manager?.ChangeMRrecPosition();

    /// <summary>
    /// Asks for an interstitial, unless the last request was less than an ad period of game time ago.
    /// </summary>
    public void OpenInter()
    {
        if (Manager is not { } manager)
            return;

        if (!offAds && (float)GameTime.Now - lastTimeShowInter < ManagerAds.AdPeriod - FrameAllowance)
        {
            Log.Info("CanNotShowInter");
            return;
        }

        Log.Info("CanShowInter");
        if (offAds)
        {
            Log.Info("Ads are off. Skipping Interstitial.");
            return;
        }

        manager.ShowInterstitial(null);
        Log.Info("Open Inter");
        lastTimeShowInter = (float)GameTime.Now;
    }

    /// <summary>Offers a rewarded ad. The callback runs only if the player earns the reward.</summary>
    public void OpenReward(Action callback)
    {
        if (offReward)
        {
            callback();
        }
        else if (Manager is { } manager)
        {
            manager.ShowRewarded(_ => callback());
            Log.Info("Open Rewarded Ad");
        }
    }
}
