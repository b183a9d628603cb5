namespace PilferLane.Engine.Audio;

/// <summary>Feedback that the player feels rather than hears.</summary>
public static class Haptics
{
    /// <summary>Gives a short vibration, on a device that can.</summary>
    public static void Vibrate() => GameHost.Current.Vibrator?.Vibrate();
}
