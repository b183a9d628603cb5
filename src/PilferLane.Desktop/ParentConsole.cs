using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace PilferLane.Desktop;

/// <summary>
/// On Windows the game is a window program, so that a double-click opens no console beside it. Started from a
/// console, it writes to that one: the help, the version and the line that says why a start was refused.
/// </summary>
internal static partial class ParentConsole
{
    private const uint ParentProcess = uint.MaxValue;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || !AttachConsole(ParentProcess))
            return;

        // Streams made before there was a console would write nowhere; made again, they write to it.
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
