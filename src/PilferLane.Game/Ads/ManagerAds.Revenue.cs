/*
 * Turns a paid impression into an attribution record and an analytics event. The interstitial,
 * rewarded and rectangle formats come in through OnMediationRevenuePaidEvent, the direct ad
 * service through SendSecondAdsRevenue. Both entries drop a null, then send to attribution first
 * and analytics second. Mediation revenue is passed on as it stands, whereas a direct ad's value
 * goes through RevenueOf.
 */
using PilferLane.Services.Attribution;
using PilferLane.Services.DirectAds;
using PilferLane.Services.Mediation;

namespace PilferLane.Game.Ads;

// Every paid impression is reported twice: to attribution and to analytics.
public sealed partial class ManagerAds
{
    private const string ImpressionEvent = "ad_impression";
    private const string Currency = "USD";

    public void OnMediationRevenuePaidEvent(string adUnitId, AdImpression? adInfo)
    {
        if (adInfo == null)
            return;

        SendMediationRevenueToAttribution(adInfo);
        SendMediationRevenueToAnalytics(adInfo);
    }

    public void SendSecondAdsRevenue(PaidValue? value)
    {
        if (value == null)
            return;

        SendSecondAdsRevenueToAttribution(value);
        SendSecondAdsRevenueToAnalytics(value);
    }

    /// <summary>
    /// Scales millionths to whole units of currency, so 2,500,000 becomes about 2.5. Both reports
    /// of a direct ad use it and therefore carry the same amount.
    /// </summary>
    private static double RevenueOf(PaidValue value) => value.Millionths * 0.000001f;

    private void SendMediationRevenueToAttribution(AdImpression adInfo) => services.Attribution.Track(
        new AdRevenue(Mediation.SourceName, adInfo.Revenue, Currency, adInfo.Network, adInfo.UnitId, adInfo.Placement));

    private void SendMediationRevenueToAnalytics(AdImpression adInfo)
    {
        // Keeps a negative revenue out of analytics only, since attribution has been sent it by
        // this point. Zero still passes and is recorded.
        if (adInfo.Revenue < 0)
            return;

        services.Analytics.Record(
            ImpressionEvent,
            ("ad_platform", Mediation.PlatformName),
            ("ad_source", adInfo.Network),
            ("ad_unit_name", adInfo.UnitId),
            ("ad_format", adInfo.Format),
            ("currency", Currency),
            ("value", adInfo.Revenue));
    }

    private void SendSecondAdsRevenueToAttribution(PaidValue value) =>
        services.Attribution.Track(new AdRevenue(DirectAds.SourceName, RevenueOf(value), Currency));

    /// <summary>Both formats of the second ad service are reported as "app_open", the collapsible banner too.</summary>
    private void SendSecondAdsRevenueToAnalytics(PaidValue value) => services.Analytics.Record(
        ImpressionEvent,
        ("ad_source", DirectAds.ShortName),
        ("ad_format", "app_open"),
        ("currency", Currency),
        ("value", RevenueOf(value)));
}
