namespace PilferLane.Game.Content.Models;

/// <summary>A model as it is written, before the paints and models that it names have been looked up.</summary>
/// <param name="Like">The model whose joints, shapes and paints it starts from.</param>
internal sealed record ModelDraft(
    ContentEntry Entry,
    string? Like,
    Dictionary<string, NamedPaint> Paints,
    List<ShapeLine> Shapes,
    List<JointDraft> Joints)
{
    public static ModelDraft Read(ContentEntry entry) => new(
        entry,
        entry.Has("like") ? entry.Text("like") : null,
        NamedPaint.ReadAll(entry),
        entry.List("shapes", line => new ShapeLine(line), optional: true),
        entry.List("joints", JointDraft.Read, optional: true));
}
