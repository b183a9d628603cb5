using PilferLane.Engine;

namespace PilferLane.Desktop;

/// <summary>What the command line can choose.</summary>
internal sealed record LaunchOptions(string DataFolder, int Seed, LogLevel LogLevel);
