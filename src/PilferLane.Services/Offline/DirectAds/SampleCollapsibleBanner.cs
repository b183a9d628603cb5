/*
 * Runs a banner whose view belongs to the stage, by keeping apart whether an ad is loaded and
 * whether it is wanted on screen. Load, Show and Hide may come in any order, because each ends in
 * SetShown, which touches the view only once an ad is loaded. Toggling the view is reported
 * through the base class as full-screen content opening or closing.
 */
using PilferLane.Services.DirectAds;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.DirectAds;

/// <summary>The sample collapsible banner. It starts slim, and grows only when the player asks it to.</summary>
internal sealed class SampleCollapsibleBanner(ServiceFaults faults, AdStage stage) : SampleDirectAd, IBannerView
{
    private bool isLoaded;
    private bool isShown;
    private bool isDestroyed;

    public event Action? Loaded;

    public event Action<ServiceError>? LoadFailed;

    public override string? Response => isLoaded ? HouseResponse : null;

    public Vector2 SizeInPixels => new(stage.Host.ScreenSize.X, AdLook.BannerHeight * stage.Density);

    private CollapsibleBannerView View => stage.CollapsibleBanner;

    public void Load(AdRequest request) => faults.Answer(ServiceCall.CollapsibleBannerLoad, error =>
    {
        // The answer can arrive after Destroy, and must not mark the banner as loaded again.
        if (isDestroyed)
            return;

        if (error != null)
        {
            LoadFailed?.Invoke(error);
            return;
        }

        isLoaded = true;
        View.Toggled = request.Extras.ContainsKey(AdRequest.Collapsible) ? OnToggled : null;
        // Carries out a Show that came before the load and could only set isShown.
        SetShown(isShown);
        Loaded?.Invoke();
    });

    public override void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public override void Destroy()
    {
        // Hiding comes first, because SetShown leaves the view alone once isLoaded is false.
        Hide();
        (isDestroyed, isLoaded) = (true, false);
    }

    private void SetShown(bool shown)
    {
        isShown = shown;
        if (!isLoaded)
            return;

        if (!isShown)
            View.Hide();
        else if (View.Show())
            ReportImpression();
    }

    private void OnToggled(bool isExpanded)
    {
        if (isExpanded)
        {
            ReportClick();
            ReportOpened();
        }
        else
        {
            ServiceFaults.Later(ReportClosed);
        }
    }
}
