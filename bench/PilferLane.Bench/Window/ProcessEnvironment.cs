using System.Runtime.InteropServices;

namespace PilferLane.Bench.Window;

/// <summary>The graphics library reads the process's real environment, of which .NET only keeps a copy.</summary>
internal static class ProcessEnvironment
{
    /// <summary>Sends the windows that this process opens from now on to a display.</summary>
    public static void UseDisplay(string display) => _ = setenv("DISPLAY", display, overwrite: 1);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
