using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Animation;

/// <summary>Makes a second object that shows the same model.</summary>
public static class ModelCopy
{
    /// <summary>
    /// The copy has fresh materials of its own, whatever was done to the source's, and an animator at its start
    /// when the source has one. Other components and children are not copied.
    /// </summary>
    public static SceneObject Of(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject($"{source.Name} (Copy)", parent);
        if (source.Get<ModelRenderer>() is not { } shown)
            return copy;

        var renderer = ModelRenderer.Attach(copy, shown.Model);
        if (source.Get<Animator>() is { } animator)
            copy.Add(new Animator(animator.Layers, renderer.Joints) { OnlyWhileDrawn = renderer });
        return copy;
    }
}
