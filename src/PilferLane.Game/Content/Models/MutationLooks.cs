using System.Collections.Concurrent;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Models;

/// <summary>The toys' models in each mutation, from content/mutations.json.</summary>
public sealed class MutationLooks(ContentFolder folder, ModelLibrary models)
{
    private readonly ConcurrentDictionary<(string, CharacterMutations), ModelDefinition> repainted = new();
    private readonly Dictionary<CharacterMutations, MutationLook> looks = folder.Read("mutations.json", file =>
        Enum.GetValues<CharacterMutations>().Where(mutation => mutation != CharacterMutations.Normal).ToDictionary(
            mutation => mutation, mutation => file.Child(mutation.ToString(), entry => new MutationLook(entry))));

    /// <summary>The model in a mutation's paints, under the same name; the same object at every call.</summary>
    public ModelDefinition Of(ModelDefinition model, CharacterMutations mutation) =>
        mutation == CharacterMutations.Normal
            ? model
            : repainted.GetOrAdd((model.Name, mutation), _ => looks[mutation].Apply(models, model.Name));
}
