/*
 * Reads string and integer preferences from the store of the activity that each call passes in, so
 * an instance keeps no state itself.
 */
namespace PilferLane.Services.Device;

/// <summary>The Android side of the preference reader.</summary>
public sealed class PlayerPrefsNativeAndroid
{
    public static PlayerPrefsNativeAndroid Instance() => new();

    public string GetString(AndroidActivity activity, string key, string fallback) =>
        activity.SharedPreferences.Get(key, fallback);

    public int GetInt(AndroidActivity activity, string key, int fallback) =>
        activity.SharedPreferences.Get(key, fallback);
}
