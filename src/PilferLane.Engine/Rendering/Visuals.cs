namespace PilferLane.Engine.Rendering;

/// <summary>
/// Everything in the world that is being shown. Components enter when enabled and leave when disabled.
/// </summary>
internal sealed class Visuals
{
    public List<ModelRenderer> Models { get; } = [];

    public List<GroundShadow> Shadows { get; } = [];

    public List<WorldLabel> Labels { get; } = [];

    public List<WorldPicture> Pictures { get; } = [];

    /// <summary>Changes whenever scenery comes or goes.</summary>
    public int SceneryVersion { get; private set; }

    public void Add(ModelRenderer model)
    {
        Models.Add(model);
        if (model.IsScenery)
            NoteSceneryChange();
    }

    public void Remove(ModelRenderer model)
    {
        Models.Remove(model);
        if (model.IsScenery)
            NoteSceneryChange();
    }

    public void NoteSceneryChange() => SceneryVersion++;
}
