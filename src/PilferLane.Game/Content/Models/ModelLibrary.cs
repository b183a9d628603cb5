using System.Collections.ObjectModel;
using PilferLane.Engine;
using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Content.Models;

/// <summary>Every model of content/models by its id. The README there describes the files.</summary>
public sealed class ModelLibrary : ReadOnlyDictionary<string, ModelDefinition>
{
    private readonly Dictionary<string, NamedPaint[]> paints;

    private ModelLibrary(Dictionary<string, ModelAssembly> models)
        : base(models.ToDictionary(model => model.Key, model => model.Value.ToDefinition(model.Key))) =>
        paints = models.ToDictionary(model => model.Key, model => model.Value.Paints);

    public static ModelLibrary Load(ContentFolder folder) => new(new ModelFiles(folder).AssembleAll());

    /// <summary>A model that the code asks for by name.</summary>
    public ModelDefinition Required(string id) =>
        TryGetValue(id, out var model)
            ? model
            : throw new ContentException($"content/models: the model '{id}' is missing.");

    /// <summary>A model's paints with their names, in the order of its definition.</summary>
    public IReadOnlyList<NamedPaint> PaintsOf(string id) => paints[id];

    /// <summary>A model with another colour for its paint named "tint".</summary>
    public ModelDefinition Tinted(string id, Color color) => Recolored(id, (NamedPaint.Tint, color));

    /// <summary>A model with other colours for some named paints. Names that it does not use are passed over.</summary>
    public ModelDefinition Recolored(string id, params (string Paint, Color Color)[] colors)
    {
        var byName = colors.ToDictionary();
        return Repainted(id, old => old.Paint with { Color = byName.GetValueOrDefault(old.Name, old.Paint.Color) });
    }

    /// <summary>A model with the same name, joints and shapes, and each paint replaced.</summary>
    public ModelDefinition Repainted(string id, Func<NamedPaint, Paint> repaint) =>
        new(id, this[id].Joints, this[id].Shapes, [.. paints[id].Select(repaint)]);
}
