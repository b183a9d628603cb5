namespace PilferLane.Harness.Windowed;

/// <summary>The whole program in a folder of its own, so that it can be started on changed content.</summary>
public sealed class ProgramCopy() : ContentCopy(AppContext.BaseDirectory, "content")
{
    public string Folder => Copy.Path;
}
