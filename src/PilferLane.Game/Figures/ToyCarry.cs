using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Helpers;
using PilferLane.Game.World;

namespace PilferLane.Game.Figures;

/// <summary>
/// A thief's hold on a stolen toy, the player's and the opponents' alike. An opaque copy of the toy's model rides on
/// the thief with the carry layer up, while the toy itself stays where it was, faded and marked stolen, until the carry
/// ends: dropped, when the toy stays its owner's, or delivered to the thief's base.
/// </summary>
internal sealed class ToyCarry(
    ICharacterIdentity thief, Transform carryPoint, float scale, float height, FigureAnimation? animation)
{
    /// <summary>The copy on the thief.</summary>
    private SceneObject? carriedCharacterVisual;

    /// <summary>The toy's own model, faded meanwhile.</summary>
    private SceneObject? model;

    /// <summary>The toy that the thief is carrying.</summary>
    public TradeableCharacterController? Toy { get; private set; }

    public bool IsCarrying => Toy != null;

    /// <summary>Takes up a toy whose model, if it has one, is copied and faded.</summary>
    public void PickUp(TradeableCharacterController toy, SceneObject? model)
    {
        animation?.ChangeCarryState(true);
        if (model != null)
        {
            carriedCharacterVisual = CreateCarriedCharacterVisual(model);
            model.MakeTransparent(TradeableCharacterController.StolenAlpha);
        }

        this.model = model;

        // The news goes out once the copy is in the thief's hands, for the player and the opponents alike: whoever
        // hears it asks only whose toy it is and who took it, never about the copy or the fade.
        toy.OnCharacterStolen(true, thief);
        Toy = toy;
    }

    /// <summary>Ends the carry; the toy is no longer stolen, and stays with its owner.</summary>
    public void Drop()
    {
        if (Toy is not { } toy)
            return;

        carriedCharacterVisual?.Destroy();
        carriedCharacterVisual = null;
        animation?.ChangeCarryState(false);
        model?.RestoreToNormal();

        // A toy sold from under the thief has lost its marks already. One that had no model to fade is told all the
        // same, or it would stay out of every thief's and seller's reach.
        if (toy.isStolen)
            toy.OnCharacterStolen(false, thief);
        Toy = null;
    }

    /// <summary>
    /// Completes the theft, in the order in which the victim and the bases must hear of it: the victim's base lets the
    /// toy go, the carry ends while the toy is still the victim's, who hears that it is no longer stolen, and then the
    /// toy is the thief's and the thief's base places it.
    /// </summary>
    public void Deliver()
    {
        if (Toy is not { } toy)
            return;

        toy.LeaveForThief();
        Drop();
        toy.OnSetICharacterIdentity(thief);
        thief.HomeBaseManager!.SetTradeableCharacterToFreeSlot(toy);
    }

    /// <summary>The copy's underside lies at its origin, so that a toy which hovers rests on the hands too.</summary>
    private SceneObject CreateCarriedCharacterVisual(SceneObject model)
    {
        var copy = new SceneObject("Carried Toy", carryPoint);
        copy.Transform.LocalScale = new Vector3(scale);
        copy.Transform.LocalPosition = Vector3.UnitY * height;
        float underside = model.Get<ModelRenderer>()?.Model.Min.Y ?? 0;
        var body = ModelCopy.Of(model, copy.Transform);
        body.Transform.LocalPosition = -Vector3.UnitY * underside;

        // A cornered camera looks down on the thief from right above the toy.
        body.Get<ModelRenderer>()?.GivesWay = true;
        return copy;
    }
}
