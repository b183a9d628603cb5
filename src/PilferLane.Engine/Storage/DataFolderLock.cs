using Microsoft.Win32.SafeHandles;

namespace PilferLane.Engine.Storage;

/// <summary>
/// Keeps a second game out of a data folder, where the two would overwrite each other's progress. The system lets go
/// of the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "game.lock";

    // What each system answers when another process holds the file.
    private const int HeldOnLinux = 11;
    private const int HeldOnMac = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);

    private readonly SafeFileHandle? handle;

    private DataFolderLock(SafeFileHandle? handle) => this.handle = handle;

    /// <summary>Makes the folder when it is missing and takes it. Null when another game has it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException fault) when (fault.HResult is HeldOnLinux or HeldOnMac or HeldOnWindows)
        {
            return null;
        }
        catch (Exception fault) when (FileFaults.Includes(fault))
        {
            // Nothing can be overwritten where nothing can be written: play goes on, and the first save reports it.
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => handle?.Dispose();
}
