namespace PilferLane.Services.DirectAds;

public enum AppState
{
    Background,
    Foreground,
}
