using PilferLane.Services.Analytics;
using PilferLane.Services.Attribution;
using PilferLane.Services.Consent;
using PilferLane.Services.Device;
using PilferLane.Services.DirectAds;
using PilferLane.Services.Mediation;
using PilferLane.Services.Placements;
using PilferLane.Services.Remote;
using PilferLane.Services.Social;

namespace PilferLane.Services;

/// <summary>Every outside service of one running game. All of them answer later, on the frame loop.</summary>
public interface IServices
{
    IMediationService Mediation { get; }

    IDirectAdService DirectAds { get; }

    IConsentService Consent { get; }

    IPlacementService Placements { get; }

    IAnalyticsService Analytics { get; }

    IAttributionService Attribution { get; }

    ISocialService Social { get; }

    IRemoteSettings RemoteSettings { get; }

    IDevice Device { get; }
}
