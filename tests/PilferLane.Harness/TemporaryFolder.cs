namespace PilferLane.Harness;

/// <summary>An empty folder that is removed, with all that is in it, when it is disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pilfer-lane-").FullName;

    /// <summary>A temporary folder that starts with everything in another one.</summary>
    public static TemporaryFolder CopyOf(string source)
    {
        var folder = new TemporaryFolder();
        foreach (var file in new DirectoryInfo(source).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(folder.File(System.IO.Path.GetRelativePath(source, file.FullName)));
            copy.Directory!.Create();
            file.CopyTo(copy.FullName);
        }

        return folder;
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
