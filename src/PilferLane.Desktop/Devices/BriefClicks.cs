using System.Runtime.InteropServices;

namespace PilferLane.Desktop.Devices;

/// <summary>
/// Notices clicks that begin and end between two frames, such as a tap on a touchpad. The window library keeps only
/// a button's latest state, so on X11 a connection of our own listens for the presses themselves.
/// </summary>
internal sealed unsafe class BriefClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int LeftButton = 1;

    private readonly nint display;
    private bool pending;

    private BriefClicks(nint display) => this.display = display;

    /// <summary>Starts listening, or gives nothing where there is no X server with the input extension.</summary>
    public static BriefClicks? TryWatch()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess
            || !NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(XInput, out _)
            || XOpenDisplay(0) is not (not 0 and var display))
        {
            return null;
        }

        int major = 2, minor = 1, wanted = 1 << RawButtonPress;
        if (XIQueryVersion(display, &major, &minor) != 0)
        {
            XCloseDisplay(display);
            return null;
        }

        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&wanted));
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new BriefClicks(display);
    }

    /// <summary>
    /// Whether the left button was pressed before the previous call. The frame's wait gives the window time to see
    /// an ordinary press for itself, and to <see cref="Discard"/> it here.
    /// </summary>
    public bool Take()
    {
        bool due = pending;
        pending = ReadPresses();
        return due;
    }

    public void Discard()
    {
        ReadPresses();
        pending = false;
    }

    public void Dispose() => XCloseDisplay(display);

    private bool ReadPresses()
    {
        bool pressed = false;
        while (XPending(display) > 0)
        {
            Event next;
            XNextEvent(display, &next);
            if (XGetEventData(display, &next) == 0)
                continue;
            pressed |= next.Details->Button == LeftButton;
            XFreeEventData(display, &next);
        }

        return pressed;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, Event* next);
    [DllImport(X11)] private static extern int XGetEventData(nint display, Event* next);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, Event* next);
    [DllImport(XInput)] private static extern int XIQueryVersion(nint display, int* major, int* minor);
    [DllImport(XInput)]
    private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Event
    {
        [FieldOffset(48)] public RawEvent* Details;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)] public int Button;
    }
}
