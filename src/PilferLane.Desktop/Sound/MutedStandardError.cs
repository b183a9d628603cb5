/*
 * Points file descriptor 2 at /dev/null and later back again. The descriptor belongs to the whole
 * process, so what other threads write to it meanwhile is lost too.
 */
using System.Runtime.InteropServices;

namespace PilferLane.Desktop.Sound;

/// <summary>On Linux, throws away what native libraries write to standard error until it is disposed.</summary>
internal sealed class MutedStandardError : IDisposable
{
    private const int StandardError = 2;

    /// <summary>
    /// Stays -1 off Linux or if the copy fails, and then both muting and restoring are skipped.
    /// </summary>
    private readonly int saved = OperatingSystem.IsLinux() ? Duplicate(StandardError) : -1;

    public MutedStandardError()
    {
        if (saved < 0)
            return;

        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write, share: FileShare.ReadWrite);
        // Descriptor 2 now keeps /dev/null open by itself, so the handle can close here.
        Replace((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (saved < 0)
            return;

        Replace(saved, StandardError);
        Close(saved);
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int file);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Replace(int with, int file);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int file);
}
