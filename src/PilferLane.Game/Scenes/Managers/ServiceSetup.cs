/*
 * Hands the outside services and their settings to the components that start them. The ad manager
 * gets the whole IServices and the ad settings, while the three starters on the second object get
 * one service apiece: analytics, attribution or remote settings.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content;
using PilferLane.Services;

namespace PilferLane.Game.Scenes.Managers;

/// <summary>Gives the first scene the components that start the outside services.</summary>
public static class ServiceSetup
{
    public static void Add(SceneObject root, ServiceSettings settings, IServices services)
    {
        // On an object of its own, because it alone outlives the scene.
        root.AddChild("Ad manager").Add(new ManagerAds
        {
            services = services,
            SDK_KEY = settings.MediationKey,
            offAds = settings.OffAds,
            timeShowAds = settings.TimeShowAds,
            bannerAdUnitId = settings.BannerUnit,
            colorBanner = settings.BannerColor,
            interstitialAdUnitId = settings.InterstitialUnit,
            rewardedAdsAdUnitId = settings.RewardedUnit,
            mrecAdUnitId = settings.RectangleUnit,
            _adUnitId = settings.AppOpenUnit,
            _bannerAdUnitId = settings.CollapsibleBannerUnit,
        });

        // A second object, so that these starters don't share the lifetime of the ad manager's
        // object.
        var starters = root.AddChild("Services");
        starters.Add(new InitAnalytics(services.Analytics));
        // Attribution is the one starter here that also needs a value from the settings, its
        // token.
        starters.Add(
            new AttributionManager { attribution = services.Attribution, appToken = settings.AttributionToken });
        starters.Add(new ConfigRemote { remoteSettings = services.RemoteSettings });
    }
}
