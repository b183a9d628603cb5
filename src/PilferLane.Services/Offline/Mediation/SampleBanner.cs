/*
 * Adds creation and a background colour to the shared inline format; until Create sets its flag,
 * Show counts as hiding, and loading stays a separate call.
 */
using PilferLane.Engine;
using PilferLane.Services.Mediation;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.Mediation;

/// <summary>The mediation service's sample banner.</summary>
internal sealed class SampleBanner(ServiceFaults faults, PlainBannerView view)
    : SampleInlineFormat(faults, "Banner", ServiceCall.BannerLoad, view), IBannerFormat
{
    public void Create(string unitId) => IsCreated = true;

    public void SetBackground(string unitId, Color color) => view.SetBackground(color);
}
