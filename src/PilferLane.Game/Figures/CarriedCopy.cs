using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Figures;

/// <summary>Makes the opaque copy of a toy that a thief holds overhead.</summary>
internal static class CarriedCopy
{
    /// <summary>The copy's underside lies at its origin, so that a toy which hovers rests on the hands too.</summary>
    public static SceneObject Of(SceneObject model, Transform parent, float scale)
    {
        var copy = new SceneObject("Carried Toy", parent);
        copy.Transform.LocalScale = new Vector3(scale);
        float underside = model.Get<ModelRenderer>()?.Model.Min.Y ?? 0;
        var body = ModelCopy.Of(model, copy.Transform);
        body.Transform.LocalPosition = -Vector3.UnitY * underside;

        // A cornered camera looks down on the thief from right above the toy.
        body.Get<ModelRenderer>()?.GivesWay = true;
        return copy;
    }
}
