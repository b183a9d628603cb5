namespace PilferLane.Services.Consent;

/// <summary>
/// Asks the player whether ads may be personalised, and leaves the answer in the device's preferences.
/// </summary>
public interface IConsentService
{
    /// <summary>The preference that holds the consent string.</summary>
    const string PreferenceKey = "IABTCF_AddtlConsent";

    bool CanRequestAds { get; }

    /// <summary>Forgets the player's earlier decision.</summary>
    void Reset();

    /// <summary>Finds out whether the form is required. Answers with an error or with null.</summary>
    void Request(bool isUnderAgeOfConsent, Action<ServiceError?> answer);

    /// <summary>Answers when the form has been dismissed, or when it turns out that none is required.</summary>
    void ShowFormIfRequired(Action<ServiceError?> answer);
}
