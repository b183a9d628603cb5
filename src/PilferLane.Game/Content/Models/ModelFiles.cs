namespace PilferLane.Game.Content.Models;

/// <summary>All files of content/models, read as one: a model may name paints and models of any of them.</summary>
internal sealed class ModelFiles
{
    private readonly OrderedDictionary<string, ModelDraft> drafts = [];

    // Null while a model is being assembled, which is how a circle shows.
    private readonly Dictionary<string, ModelAssembly?> assemblies = [];

    public ModelFiles(ContentFolder folder)
    {
        foreach (string file in folder.FilesIn("models"))
            folder.Read(file, ReadFile);
    }

    public Dictionary<string, NamedPaint> SharedPaints { get; } = [];

    public Dictionary<string, ModelAssembly> AssembleAll() =>
        drafts.ToDictionary(draft => draft.Key, draft => Assemble(draft.Key, draft.Value.Entry, "like"));

    /// <summary>The model that a field of another names.</summary>
    public ModelAssembly Assemble(string id, ContentEntry user, string field)
    {
        if (!drafts.TryGetValue(id, out var draft))
            throw user.Fault(field, $"names the unknown model '{id}'");
        if (assemblies.TryAdd(id, null))
            assemblies[id] = new ModelAssembly(draft, this);
        return assemblies[id] ?? throw user.Fault(field, $"makes the model '{id}' a part of itself");
    }

    private int ReadFile(ContentEntry file)
    {
        foreach (var (name, paint) in NamedPaint.ReadAll(file))
        {
            if (!SharedPaints.TryAdd(name, paint))
                throw file.Fault("paints", $"gives the paint '{name}' of another file again");
        }

        return file.Child("models", models =>
        {
            foreach (string id in models.Fields)
            {
                if (!drafts.TryAdd(id, models.Child(id, ModelDraft.Read)))
                    throw models.Fault(id, "is the name of a model in another file");
            }

            return drafts.Count;
        });
    }
}
