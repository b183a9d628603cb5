using System.Runtime.InteropServices;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// Software OpenGL places triangles on our thread and paints pixels on its own, but not before the frame ends or it
/// is told to. Telling it early lets the two overlap.
/// </summary>
internal static unsafe class Rasteriser
{
    // The graphics library does not pass this call on. Only Linux needs it: elsewhere there is a graphics card.
    private static readonly delegate* unmanaged<void> Flush =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libGL.so.1", out nint library)
        && NativeLibrary.TryGetExport(library, "glFlush", out nint address)
            ? (delegate* unmanaged<void>)address
            : null;

    /// <summary>Sets it painting what has been drawn so far, without waiting for it.</summary>
    public static void Start()
    {
        if (Flush != null)
            Flush();
    }
}
