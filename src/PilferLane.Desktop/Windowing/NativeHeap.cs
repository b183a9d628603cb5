using System.Runtime.InteropServices;

namespace PilferLane.Desktop.Windowing;

/// <summary>
/// Software OpenGL allocates megabytes in every frame and frees them again. Left alone, the C library of Linux hands
/// them back to the system each time, and faulting them in anew can take longer than the drawing.
/// </summary>
internal static unsafe class NativeHeap
{
    private const string CLibrary = "libc.so.6";
    private const int TrimThresholdSetting = -1;
    private const int KeptBytes = 64 << 20;

    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad(CLibrary, out nint libc) && NativeLibrary.TryGetExport(libc, "mallopt", out nint set))
            ((delegate* unmanaged<int, int, int>)set)(TrimThresholdSetting, KeptBytes);
    }
}
