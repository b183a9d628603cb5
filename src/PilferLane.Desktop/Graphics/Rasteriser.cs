using System.Runtime.InteropServices;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// Software OpenGL places triangles on our thread and paints pixels on its own, but not before the frame ends or it
/// is told to. Telling it early lets the two overlap.
/// </summary>
internal static unsafe class Rasteriser
{
    // The graphics library does not pass this call on. Only Linux needs it: elsewhere there is a graphics card.
    private static readonly delegate* unmanaged<void> Flush = Find("glFlush");
    private static readonly delegate* unmanaged<void> WaitForAll = Find("glFinish");

    /// <summary>Sets it painting what has been drawn so far, without waiting for it.</summary>
    public static void Start()
    {
        if (Flush != null)
            Flush();
    }

    /// <summary>
    /// Waits until every pixel drawn so far is painted. Showing the frame waits for that anyway, so this costs nothing
    /// there and tells how long the frame's work took.
    /// </summary>
    public static void Finish()
    {
        if (WaitForAll != null)
            WaitForAll();
    }

    private static delegate* unmanaged<void> Find(string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libGL.so.1", out nint library)
        && NativeLibrary.TryGetExport(library, function, out nint address)
            ? (delegate* unmanaged<void>)address
            : null;
}
