using PilferLane.Engine.Storage;

namespace PilferLane.Services.Device;

/// <summary>The device's own preferences, which lie outside the save, and the way to them on Android.</summary>
public interface IDevice
{
    PlatformKind Platform { get; }

    SaveStore Preferences { get; }

    /// <summary>Null on other platforms.</summary>
    AndroidActivity? CurrentActivity { get; }

    /// <summary>
    /// Finds the Android preference class and gives its "instance" method. Throws when it is missing.
    /// </summary>
    Func<PlayerPrefsNativeAndroid?> BindPreferenceClass();
}
