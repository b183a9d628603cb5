using PilferLane.Engine;
using PilferLane.Engine.Storage;
using PilferLane.Services.Analytics;
using PilferLane.Services.Attribution;
using PilferLane.Services.Consent;
using PilferLane.Services.Device;
using PilferLane.Services.DirectAds;
using PilferLane.Services.Mediation;
using PilferLane.Services.Offline.DirectAds;
using PilferLane.Services.Offline.Mediation;
using PilferLane.Services.Offline.Views;
using PilferLane.Services.Placements;
using PilferLane.Services.Remote;
using PilferLane.Services.Social;

namespace PilferLane.Services.Offline;

/// <summary>
/// Services that never use the network: ads are samples drawn in the window, reports go to the data folder.
/// </summary>
public sealed class OfflineServices : IServices
{
    public const string AnalyticsFile = "analytics.jsonl";
    public const string AttributionFile = "attribution.jsonl";
    public const string RemoteSettingsFile = "remote-settings.json";
    public const string PreferencesFile = "preferences.json";

    /// <param name="houseAds">At least one; they are shown in turn.</param>
    /// <param name="remoteDefaults">The remote settings of a data folder that has no file of its own for them.</param>
    public OfflineServices(
        GameHost host,
        PlatformKind platform,
        IReadOnlyList<HouseAd> houseAds,
        IReadOnlyDictionary<string, long> remoteDefaults)
    {
        string PathOf(string file) => Path.Combine(host.Setup.DataFolder, file);
        var calendar = TimeProvider.System;
        var preferences = new SaveStore(PathOf(PreferencesFile), host.Setup.FlushSaves, Console.Error);

        Stage = AdStage.Create(houseAds);
        Mediation = new OfflineMediation(Faults, Stage);
        DirectAds = new OfflineDirectAds(Faults, Stage);
        Consent = new OfflineConsent(Faults, Stage, preferences);
        Placements = new OfflinePlacements(Faults, Stage);
        Analytics = new OfflineAnalytics(Faults, new JsonLinesFile(PathOf(AnalyticsFile), calendar));
        Attribution = new OfflineAttribution(Faults, new JsonLinesFile(PathOf(AttributionFile), calendar));
        Social = new OfflineSocial(Faults);
        RemoteSettings = new OfflineRemoteSettings(Faults, PathOf(RemoteSettingsFile), remoteDefaults, calendar);
        Device = new OfflineDevice(platform, preferences);
    }

    public ServiceFaults Faults { get; } = new();

    /// <summary>What the services show in the window.</summary>
    public AdStage Stage { get; }

    public IMediationService Mediation { get; }

    public IDirectAdService DirectAds { get; }

    public IConsentService Consent { get; }

    public IPlacementService Placements { get; }

    public IAnalyticsService Analytics { get; }

    public IAttributionService Attribution { get; }

    public ISocialService Social { get; }

    public IRemoteSettings RemoteSettings { get; }

    public IDevice Device { get; }
}
