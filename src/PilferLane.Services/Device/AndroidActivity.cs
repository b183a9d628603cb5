using PilferLane.Engine.Storage;

namespace PilferLane.Services.Device;

/// <summary>The running app as Android sees it: the owner of the shared preferences.</summary>
public sealed record AndroidActivity(SaveStore SharedPreferences);
