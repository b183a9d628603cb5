namespace PilferLane.Services.Attribution;

/// <summary>What one impression earned, and where.</summary>
public sealed record AdRevenue(
    string Source,
    double Revenue,
    string Currency,
    string Network = "",
    string Unit = "",
    string Placement = "");
