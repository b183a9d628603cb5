using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content;

/// <summary>What the loading screen shows: its backdrop, the toys that march past it, and one of the tips.</summary>
public sealed record LoadingContent(
    ModelDefinition Backdrop, IReadOnlyList<ModelDefinition> Parade, IReadOnlyList<string> Tips)
{
    public static LoadingContent Load(ContentFolder folder, ModelLibrary models) => folder.Read(
        "loading.json",
        file => new LoadingContent(
            file.Reference("backdrop", models, "model"),
            file.References("parade", models, "model"),
            file.Texts("tips") is [_, ..] tips ? tips : throw file.Fault("tips", "must hold at least one tip")));
}
