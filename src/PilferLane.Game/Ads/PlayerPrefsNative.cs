using PilferLane.Engine;
using PilferLane.Services.Device;

namespace PilferLane.Game.Ads;

/// <summary>
/// Reads the app's shared preferences on Android. Whatever goes wrong is logged and gives the default.
/// </summary>
public static class PlayerPrefsNative
{
    [ThreadStatic]
    private static IDevice? device;

    [ThreadStatic]
    private static AndroidActivity? _currentActivity;

    [ThreadStatic]
    private static Func<PlayerPrefsNativeAndroid?>? _apiClass;

    [ThreadStatic]
    private static PlayerPrefsNativeAndroid? _apiInstance;

    /// <summary>
    /// Reads from this device from now on, and forgets what was bound for an earlier game on this thread.
    /// </summary>
    public static void Use(IDevice newDevice) =>
        (device, _currentActivity, _apiClass, _apiInstance) = (newDevice, null, null, null);

    public static string GetString(string key, string valueDefault) =>
        Read(nameof(GetString), key, valueDefault, (api, activity) => api.GetString(activity, key, valueDefault));

    public static int GetInt(string key, int valueDefault) =>
        Read(nameof(GetInt), key, valueDefault, (api, activity) => api.GetInt(activity, key, valueDefault));

    private static T Read<T>(
        string operation, string key, T valueDefault, Func<PlayerPrefsNativeAndroid, AndroidActivity, T> read)
    {
        try
        {
            _apiClass ??= device?.BindPreferenceClass();
            _apiInstance ??= _apiClass?.Invoke();
            _currentActivity ??= device?.CurrentActivity;
            if (_apiInstance == null || _currentActivity == null)
            {
                Log.Info("remainMemory nullllll");
                return valueDefault;
            }

            var result = read(_apiInstance, _currentActivity);
            Log.Info($"SharePref {key} : {result}");
            return result;
        }
        catch (Exception error)
        {
            Log.Error($"PlayerPrefsNative {operation} is error: {error.GetBaseException()}\n{error.StackTrace}");
            return valueDefault;
        }
    }
}
