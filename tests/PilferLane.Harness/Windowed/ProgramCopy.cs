using System.Text.Json.Nodes;

namespace PilferLane.Harness.Windowed;

/// <summary>The program in a folder of its own, where its content can be changed as a player could change it.</summary>
public sealed class ProgramCopy : IDisposable
{
    private readonly TemporaryFolder folder = TemporaryFolder.CopyOf(AppContext.BaseDirectory);

    public string Folder => folder.Path;

    public string PathOf(string contentFile) => Path.Combine(Folder, "content", contentFile);

    public void Edit(string contentFile, Action<JsonNode> edit)
    {
        var content = JsonNode.Parse(File.ReadAllText(PathOf(contentFile)))!;
        edit(content);
        File.WriteAllText(PathOf(contentFile), content.ToJsonString());
    }

    public void Dispose() => folder.Dispose();
}
