using PilferLane.Services.Mediation;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.Mediation;

/// <summary>
/// A sample ad that shares the screen with the game. Until it has been created it ignores every order.
/// </summary>
internal abstract class SampleInlineFormat(ServiceFaults faults, string format, ServiceCall loadCall, InlineAdView view)
    : SampleFormat(faults, format, loadCall), IInlineFormat
{
    private bool isShown;

    protected bool IsCreated { get; set; }

    public void Show(string unitId) => SetShown(unitId, IsCreated);

    public void Hide(string unitId) => SetShown(unitId, false);

    public void Destroy(string unitId)
    {
        IsCreated = IsLoaded = false;
        Hide(unitId);
    }

    protected override void OnLoaded(string unitId) => SetShown(unitId, isShown);

    private void SetShown(string unitId, bool shown)
    {
        isShown = shown;
        if (!isShown || !IsLoaded)
            view.Hide();
        else if (view.Show())
            ReportImpression(unitId);
    }
}
