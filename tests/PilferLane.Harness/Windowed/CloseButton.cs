/*
 * Asks a window to close by sending it a WM_DELETE_WINDOW client message over an X connection of
 * its own. The event is built as an array of longs in the field order of Xlib's client message,
 * then sent, and the connection is closed.
 */
using System.Runtime.InteropServices;

namespace PilferLane.Harness.Windowed;

/// <summary>Sends the message that a window's close button sends; the virtual screen draws no such button.</summary>
internal static class CloseButton
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int EventWords = 24;
    private const int BitsPerItem = 32;

    public static void Press(string displayName, long window)
    {
        nint display = XOpenDisplay(displayName);
        long[] fields =
        [
            ClientMessage, 0, 0, display, window, XInternAtom(display, "WM_PROTOCOLS", 0), BitsPerItem,
            XInternAtom(display, "WM_DELETE_WINDOW", 0),
        ];
        // Xlib reads a whole XEvent, which is 24 longs, so the array is padded with zeros to that
        // size.
        Array.Resize(ref fields, EventWords);
        _ = XSendEvent(display, window, 0, 0, fields);
        _ = XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
