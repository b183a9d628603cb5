namespace PilferLane.Game.Content.Rules;

/// <summary>The third-person camera's tuning. Angles are in degrees, and positive pitch looks down.</summary>
/// <param name="LookHeight">How far above the player's feet the middle of the view lies.</param>
/// <param name="LookSensitivity">Degrees of yaw and of pitch for a unit of look input.</param>
/// <param name="StartYaw">The heading of the first view; the player starts facing along +z, away from its base.</param>
public sealed record CameraSettings(
    float FieldOfView,
    float LookHeight,
    CameraSettings.Travel Distance,
    CameraSettings.Travel Pitch,
    Vector2 LookSensitivity,
    float StartYaw = 0)
{
    internal static CameraSettings Read(ContentEntry entry) => new(
        entry.Number("fieldOfView", 20, 90),
        entry.Number("lookHeight", 0.5f, 4),
        entry.Child("distance", distance => Travel.Read(distance, 0.5f, 50)),
        entry.Child("pitch", pitch => Travel.Read(pitch, -85, 85)),
        new Vector2(entry.Numbers("lookSensitivity", count: 2, min: 0)),
        entry.Number("startYaw", -180, 180, fallback: 0));

    /// <summary>Where a value that the player controls starts, and how far it goes.</summary>
    public readonly record struct Travel(float Min, float Start, float Max)
    {
        internal static Travel Read(ContentEntry entry, float lowest, float highest)
        {
            float min = entry.Number("min", lowest, highest);
            float max = entry.Number("max", min, highest);
            return new Travel(min, entry.Number("start", min, max), max);
        }
    }
}
