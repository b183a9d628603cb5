/*
 * Gathers the service configuration from three files of one content folder into a single record.
 * Load reads services.json and, while filling the record, opens the remote defaults and the house
 * ads through the same folder. Every property is required and set only at initialisation, so no
 * partly filled record is handed out if one of the reads throws.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;
using PilferLane.Services.Device;
using PilferLane.Services.Offline;

namespace PilferLane.Game.Content;

/// <summary>The ad policy, the services' keys and units, and what their offline stand-ins serve.</summary>
public sealed record ServiceSettings
{
    public required PlatformKind Platform { get; init; }

    public required bool OffAds { get; init; }

    public required bool OffReward { get; init; }

    /// <summary>The ad period in seconds for a run whose remote settings cannot be fetched.</summary>
    public required int TimeShowAds { get; init; }

    /// <summary>
    /// Kept out of ToString, as is the attribution token; code that logs this property directly
    /// bypasses that protection.
    /// </summary>
    public required string MediationKey { get; init; }

    public required string AttributionToken { get; init; }

    public required string BannerUnit { get; init; }

    public required Color BannerColor { get; init; }

    public required string InterstitialUnit { get; init; }

    public required string RewardedUnit { get; init; }

    public required string RectangleUnit { get; init; }

    public required string AppOpenUnit { get; init; }

    public required string CollapsibleBannerUnit { get; init; }

    /// <summary>
    /// Record equality compares this dictionary and the list of house ads by reference, not by
    /// their entries.
    /// </summary>
    public required IReadOnlyDictionary<string, long> RemoteDefaults { get; init; }

    /// <summary>
    /// Holds at least one ad when the record comes from Load, so a reader may pick one without
    /// checking for an empty list.
    /// </summary>
    public required IReadOnlyList<HouseAd> HouseAds { get; init; }

    /// <summary>
    /// The minimum for timeShowAds is lowered to int.MinValue, so zero and negative periods are
    /// accepted and reach whoever uses the value.
    /// </summary>
    public static ServiceSettings Load(ContentFolder folder, ModelLibrary models) => folder.Read(
        "services.json",
        file => new ServiceSettings
        {
            Platform = file.Choice<PlatformKind>("platform"),
            OffAds = file.Flag("offAds"),
            OffReward = file.Flag("offReward"),
            TimeShowAds = file.Integer("timeShowAds", min: int.MinValue),
            MediationKey = file.Text("mediationKey"),
            AttributionToken = file.Text("attributionToken"),
            BannerUnit = file.Text("bannerUnit"),
            BannerColor = file.Color("bannerColor"),
            InterstitialUnit = file.Text("interstitialUnit"),
            RewardedUnit = file.Text("rewardedUnit"),
            RectangleUnit = file.Text("rectangleUnit"),
            AppOpenUnit = file.Text("appOpenUnit"),
            CollapsibleBannerUnit = file.Text("collapsibleBannerUnit"),
            RemoteDefaults = folder.Read(OfflineServices.RemoteSettingsFile, ReadRemoteDefaults),
            HouseAds = folder.Read("house-ads.json", ads => ReadHouseAds(ads, models)),
        });

    /// <summary>A record would print its members, and the key and the token must never reach a log.</summary>
    public override string ToString() => nameof(ServiceSettings);

    /// <summary>
    /// The file's own field names become the keys, with no list of expected ones to check against.
    /// The lowered minimum lets negative values through.
    /// </summary>
    private static Dictionary<string, long> ReadRemoteDefaults(ContentEntry file) =>
        file.Fields.ToDictionary(key => key, key => file.Amount(key, min: long.MinValue));

    /// <summary>
    /// The models are needed because each ad's picture is a sprite made from a model that the ad
    /// names.
    /// </summary>
    private static List<HouseAd> ReadHouseAds(ContentEntry file, ModelLibrary models)
    {
        var ads = file.List("ads", ad => new HouseAd(
            ad.Text("name"),
            ad.Text("line"),
            ad.Text("smallPrint"),
            new ModelSprite(ad.Reference("model", models, "model")),
            ad.Color("color")));
        return ads.Count > 0 ? ads : throw file.Fault("ads", "must hold at least one ad");
    }
}
