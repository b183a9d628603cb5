/*
 * Settles whether the mediation service is told that the player consents, then loads the ads. At
 * start, ResetConsent is called only if isCMPConsent rejects the stored string. The request leads
 * to OnConsentInfoUpdated, the form and OnConsentFormDismissed; an error at either step ends in
 * GoOnWithoutConsent. Both outcomes set HasUserConsent before LoadAds, so the loads start with the
 * answer in place.
 */
using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Services;
using PilferLane.Services.Consent;
using PilferLane.Services.Device;

namespace PilferLane.Game.Ads;

// Advertising consent: the stored decision, or else the request and the form.
public sealed partial class ManagerAds
{
    /// <summary>Any longer consent string counts as consent, whatever it says.</summary>
    private const int LongestRefusal = 3;

    private readonly object consentPause = new();

    /// <summary>
    /// Judges by length alone: a missing key reads as empty and gives false, as do 3 characters,
    /// while 4 give true. Platforms other than iOS and Android store nothing here and count as
    /// consenting.
    /// </summary>
    public bool isCMPConsent()
    {
        string? consent = services.Device.Platform switch
        {
            PlatformKind.Ios => services.Device.Preferences.Get(IConsentService.PreferenceKey, ""),
            PlatformKind.Android => PlayerPrefsNative.GetString(IConsentService.PreferenceKey, ""),
            _ => null,
        };
        if (consent == null)
            return true;

        Log.Error($"CMPString: {consent}");
        return consent.Length > LongestRefusal;
    }

    public void ResetConsent()
    {
        services.Consent.Reset();
        services.Consent.Request(isUnderAgeOfConsent: false, OnConsentInfoUpdated);
    }

    public void LoadAds()
    {
        LoadBanner();
        HideBanner();
        LoadInterstitial();
        LoadRewardedAd();
    }

    private void OnConsentInfoUpdated(ServiceError? error)
    {
        if (error != null)
        {
            GoOnWithoutConsent(error);
            return;
        }

        // Game time stands still while the form is up. OnConsentFormDismissed resumes it with the
        // same key before it looks at the error, so a failed form cannot leave the game stopped.
        GameTime.Stop(consentPause);
        services.Consent.ShowFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(ServiceError? error)
    {
        GameTime.Resume(consentPause);
        if (error != null)
        {
            GoOnWithoutConsent(error);
            return;
        }

        if (services.Consent.CanRequestAds)
            Log.Error($"CMP: START 03 : {isCMPConsent()}");
        Mediation.HasUserConsent = services.Consent.CanRequestAds && isCMPConsent();
        LoadAds();
    }

    /// <summary>A player who could not be asked has not agreed.</summary>
    private void GoOnWithoutConsent(ServiceError error)
    {
        Mediation.HasUserConsent = false;
        LoadAds();
        Log.Error(error.Message);
    }
}
