namespace PilferLane.Engine.Storage;

/// <summary>
/// Tells what a disk can do to a correct program (full, read-only, gone) from the program's own bugs.
/// </summary>
public static class FileFaults
{
    public static bool Includes(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
