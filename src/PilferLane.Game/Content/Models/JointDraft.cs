namespace PilferLane.Game.Content.Models;

/// <summary>A joint as it is written, with its shapes. Without a position it adds shapes to an earlier joint.</summary>
/// <param name="Mirror">Whether it stands for a pair: the right one as written, the left one mirrored.</param>
internal sealed record JointDraft(
    ContentEntry Entry, string Name, string? Parent, Vector3? Position, bool Mirror, List<ShapeLine> Shapes)
{
    public const string Left = "Left";
    public const string Right = "Right";

    public static JointDraft Read(ContentEntry entry) => new(
        entry,
        entry.Text("name"),
        entry.Has("parent") ? entry.Text("parent") : null,
        entry.Has("at") ? entry.Vector("at") : null,
        entry.Flag("mirror"),
        entry.List("shapes", line => new ShapeLine(line), optional: true));
}
