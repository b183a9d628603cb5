using System.Text.Json.Nodes;
using PilferLane.Game.Content;

namespace PilferLane.Harness;

/// <summary>The shipped content in a temporary folder, to be changed as a player could change it.</summary>
public class ContentCopy : IDisposable
{
    private readonly string contentPath;

    public ContentCopy()
        : this(ContentFolder.Shipped.FullPath, contentWithin: "")
    {
    }

    /// <param name="contentWithin">Where the content lies in the folder that is copied.</param>
    protected ContentCopy(string source, string contentWithin)
    {
        Copy = TemporaryFolder.CopyOf(source);
        contentPath = Copy.File(contentWithin);
    }

    protected TemporaryFolder Copy { get; }

    public string PathOf(string contentFile) => Path.Combine(contentPath, contentFile);

    public void Edit(string contentFile, Action<JsonNode> edit)
    {
        var content = JsonNode.Parse(File.ReadAllText(PathOf(contentFile)))!;
        edit(content);
        File.WriteAllText(PathOf(contentFile), content.ToJsonString());
    }

    /// <exception cref="ContentException">A change has left a fault.</exception>
    public GameContent Load() => new(new ContentFolder(contentPath));

    public void Dispose()
    {
        Copy.Dispose();
        GC.SuppressFinalize(this);
    }
}
