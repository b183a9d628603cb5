namespace PilferLane.Services.Offline.Views;

/// <summary>The sample ads that cover the game.</summary>
public enum FullScreenKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
