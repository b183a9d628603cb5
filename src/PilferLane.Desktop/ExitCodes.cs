namespace PilferLane.Desktop;

/// <summary>What the program tells whoever started it.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>No display or OpenGL, a wrong option, another game on the data folder, or a failed load.</summary>
    public const int CannotRun = 1;

    public const int BadContent = 2;
}
