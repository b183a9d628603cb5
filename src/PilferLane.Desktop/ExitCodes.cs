namespace PilferLane.Desktop;

/// <summary>What the program tells whoever started it.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>No display, no OpenGL, a wrong option, or another game on the same data folder.</summary>
    public const int CannotRun = 1;

    public const int BadContent = 2;
}
