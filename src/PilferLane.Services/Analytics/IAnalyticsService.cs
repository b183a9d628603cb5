namespace PilferLane.Services.Analytics;

/// <summary>Records named events. Until collection is enabled they are dropped.</summary>
public interface IAnalyticsService
{
    bool IsCollecting { get; set; }

    void CheckDependencies(Action<DependencyStatus> answer);

    void Record(string eventName, params ReadOnlySpan<(string Name, object Value)> parameters);
}
