namespace PilferLane.Services.DirectAds;

/// <summary>Whether the app is on screen. A minimised window counts as the background.</summary>
public enum AppState
{
    Background,
    Foreground,
}
