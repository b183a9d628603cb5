using PilferLane.Engine;
using PilferLane.Engine.Physics;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Player;

namespace PilferLane.Game.World;

// Being offered to the player, bought and sold.
public sealed partial class TradeableCharacterController
{
    /// <summary>Open to opponents. Their marks don't keep the player from buying it.</summary>
    public bool IsAvailable => !isSold && !isBeingPurchased;

    public bool CanBeBought => IsInReach && IsBeingTracked;

    /// <summary>In the world and not in a thief's hands.</summary>
    private bool IsInReach => Object.IsActive && !isStolen;

    public bool CanBeSoldBy(ICharacterIdentity? seller) => IsInReach && isOwned && characterIdentity == seller;

    public bool CanBeStolenBy(ICharacterIdentity? thief) => IsInReach && !IsBeingTracked && !CanBeSoldBy(thief);

    public void MarkAsBeingPurchased() => isBeingPurchased = true;

    public void MarkAsSold() => (isSold, isBeingPurchased) = (true, false);

    /// <summary>
    /// Points the HUD's prompt at the toy, in the mode that suits the player who touches it; false when the toy is
    /// being carried off or the player carries another.
    /// </summary>
    public bool OfferTo(ICharacterIdentity toucher)
    {
        if (isStolen || toucher.GetTransform().Object.Get<CharacterSteal>() is { isSteal: true })
            return false;

        uiInteractTradeable = Hud.Screen.UIInteractTradeable;
        uiInteractTradeable.Setup(this);
        if (CanBeSoldBy(toucher))
        {
            uiInteractTradeable.ShowSellUI();
        }
        else if (IsBeingTracked)
        {
            OnSetICharacterIdentity(toucher);
            uiInteractTradeable.ShowPurchaseUI();
        }
        else
        {
            uiInteractTradeable.ShowStealUI();
        }

        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<ICharacterIdentity>() is not { } toucher)
            return;

        nearbyCharacterIdentity = toucher;
        if (other.Object.Tag != GameTags.Player)
            return;

        uiInteractTradeable = Hud.Screen.UIInteractTradeable;
        uiInteractTradeable.Touch(this);

        // A toy bumped into during a hold waits its turn, or it would snatch the prompt from under the key.
        if (!uiInteractTradeable.IsHolding)
            OfferTo(toucher);
    }

    // Hides the prompt only while it shows this toy, not a neighbour that the player still stands by.
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == GameTags.Player)
            uiInteractTradeable?.Untouch(this);
    }

    private void OnCharacterBuy(object? payload)
    {
        if (payload != this)
            return;

        WalkHome();
        Log.Info($"{target}");
        AudioManager.Ins.PlaySFX2D(CharacterData.characterSound);
    }

    /// <summary>Sells a toy that is still walking home. One that stands on a slot is the slot's to sell.</summary>
    private void OnCharacterSell(object? payload)
    {
        // The slot may have heard of the sale first, in which case the toy has no owner any more.
        if (payload != this || !isOwned || CharacterSlotController != null)
            return;

        // The end of its reservation and the payment reach the save together.
        Host.Save.InOneWrite(() =>
        {
            characterIdentity?.HomeBaseManager?.RemoveFromIncomingQueue(this);
            DataManager.Ins.CollectMoney(CharacterData.GetReSellPrice());
        });
        OnReSellCharacter();
    }
}
