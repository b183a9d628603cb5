using PilferLane.Engine.Storage;
using PilferLane.Services.Device;

namespace PilferLane.Services.Offline;

/// <summary>Plays the chosen kind of device, with its preferences in a file of their own beside the save.</summary>
internal sealed class OfflineDevice(PlatformKind platform, SaveStore preferences) : IDevice
{
    public PlatformKind Platform => platform;

    public SaveStore Preferences => preferences;

    public AndroidActivity? CurrentActivity =>
        platform == PlatformKind.Android ? new AndroidActivity(preferences) : null;

    public Func<PlayerPrefsNativeAndroid?> BindPreferenceClass() => platform == PlatformKind.Android
        ? PlayerPrefsNativeAndroid.Instance
        : throw new PlatformNotSupportedException($"{nameof(PlayerPrefsNativeAndroid)} exists only on Android.");
}
