/*
 * Appends events to a JSON-lines file while collecting is on, and answers the dependency check
 * through ServiceFaults, so on a later frame.
 */
using PilferLane.Services.Analytics;

namespace PilferLane.Services.Offline;

/// <summary>Analytics that go no further than a file in the data folder.</summary>
internal sealed class OfflineAnalytics(ServiceFaults faults, JsonLinesFile file) : IAnalyticsService
{
    public bool IsCollecting { get; set; }

    public void CheckDependencies(Action<DependencyStatus> answer) => faults.Answer(
        ServiceCall.AnalyticsCheck,
        error => answer(error == null ? DependencyStatus.Available : DependencyStatus.Unavailable));

    public void Record(string eventName, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        // IsCollecting starts false; an event recorded before it is set is dropped, not queued.
        if (IsCollecting)
            file.Append(eventName, parameters);
    }
}
