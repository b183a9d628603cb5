namespace PilferLane.Services.Mediation;

/// <summary>One showing of a mediated ad, and what it earned in US dollars.</summary>
public sealed record AdImpression(string UnitId, string Format, string Network, string Placement, double Revenue);
