using PilferLane.Engine.Storage;
using PilferLane.Services.Consent;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline;

/// <summary>Shows the sample consent form and stores the player's answer as a consent string.</summary>
internal sealed class OfflineConsent(ServiceFaults faults, AdStage stage, SaveStore preferences) : IConsentService
{
    // The game tells the two apart by their length: more than three characters is consent.
    private const string Refused = "no";
    private const string Given = "agreed";

    private bool isUnderAge;

    public bool CanRequestAds { get; private set; }

    private bool IsFormRequired => !isUnderAge && preferences.Get(IConsentService.PreferenceKey, "") == "";

    public void Reset()
    {
        CanRequestAds = false;
        preferences.Set(IConsentService.PreferenceKey, "");
    }

    public void Request(bool isUnderAgeOfConsent, Action<ServiceError?> answer)
    {
        isUnderAge = isUnderAgeOfConsent;
        faults.Answer(ServiceCall.ConsentRequest, answer);
    }

    public void ShowFormIfRequired(Action<ServiceError?> answer) => faults.Answer(ServiceCall.ConsentForm, error =>
    {
        if (error != null || !IsFormRequired)
        {
            CanRequestAds = error == null;
            answer(error);
            return;
        }

        stage.ConsentForm.Show(agreed =>
        {
            preferences.Set(IConsentService.PreferenceKey, agreed ? Given : Refused);
            CanRequestAds = true;
            answer(null);
        });
    });
}
