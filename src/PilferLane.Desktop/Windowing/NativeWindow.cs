using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PilferLane.Engine;
using Raylib_cs;

namespace PilferLane.Desktop.Windowing;

/// <summary>Opens the system's window with OpenGL in it, or ends the program with one line that says why not.</summary>
public static unsafe class NativeWindow
{
    private const string Title = "Pilfer Lane";
    private const int Width = 1280;
    private const int Height = 720;
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    private const string RendererSign = "> Renderer:";

    private const string NoOpenGLMessage = "OpenGL 3.3 is not available: install your graphics driver, or software "
        + "OpenGL (on Debian or Ubuntu: sudo apt-get install libgl1 libgl1-mesa-dri).";

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "Basic Render"];

    private static readonly string[] NoDisplaySigns = ["Failed to initialize GLFW", "Failed to determine Monitor"];

    // The numbers are the window system's codes for no OpenGL, too old an OpenGL and no fitting pixel format.
    private static readonly string[] NoOpenGLSigns =
    [
        "Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window", "Failed to initialize graphics",
    ];

    // A process has one window, and the library tells how opening it goes only through its log.
    private static bool isOpening;
    private static bool isSmoothed;
    private static string renderer = "";

    /// <summary>True when the open window draws without a graphics card.</summary>
    public static bool IsSoftware => !isSmoothed;

    /// <summary>Runs before the program ends for want of a display or OpenGL, and may end it for another reason.</summary>
    public static Action? BeforeRefusing { get; set; }

    /// <summary>Opens the window hidden, so that whatever else is set up meanwhile can still end the program.</summary>
    public static void Open()
    {
        try
        {
            Raylib.SetTraceLogCallback(&OnLibraryLog);
        }
        catch (DllNotFoundException)
        {
            Refuse($"The graphics library is not available for {RuntimeInformation.RuntimeIdentifier}: "
                + "run the game on x64 Windows, x64 Linux or a Mac.");
        }

        // Smoothing must be asked for before the window opens, yet only an open window tells whether a graphics card
        // is there to afford it. So the first window stays hidden, and on a graphics card it is replaced.
        Create(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        isSmoothed = !SoftwareRenderers.Any(renderer.Contains);
        if (isSmoothed)
        {
            Raylib.CloseWindow();
            Create(ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        }

        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Shows the window that <see cref="Open"/> made, by which time the log is open to hear how it draws.</summary>
    public static void Show()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Log.Info($"Drawing with {renderer}, {(isSmoothed ? "with" : "without")} anti-aliasing.");
    }

    public static void Close() => Raylib.CloseWindow();

    private static void Create(ConfigFlags addedFlags)
    {
        Raylib.SetConfigFlags(addedFlags);
        isOpening = true;
        Raylib.InitWindow(Width, Height, Title);
        isOpening = false;
    }

    // After a failed start the library carries on into a segmentation fault, so its warning is our last chance to stop.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        if (level < (int)TraceLogLevel.Warning && !new string(format).Contains(RendererSign))
            return;

        string line = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (level < (int)TraceLogLevel.Warning)
            renderer = line.Split(RendererSign)[^1].Trim();
        else if (isOpening && NoDisplaySigns.Any(line.Contains))
            Refuse(NoDisplayMessage());
        else if (isOpening && NoOpenGLSigns.Any(line.Contains))
            Refuse(NoOpenGLMessage);
        else if (line.StartsWith("SHADER") && line.Contains("error"))
            Log.Error(line);
    }

    private static string NoDisplayMessage()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string fault = string.IsNullOrEmpty(display)
            ? "There is no display"
            : $"The display {display} cannot be reached";
        return $"{fault}: start the game from a desktop, or on a virtual screen with xvfb-run (package xvfb).";
    }

    private static void Refuse(string message)
    {
        BeforeRefusing?.Invoke();
        Console.Error.WriteLine(message);
        Environment.Exit(ExitCodes.CannotRun);
    }
}
