using PilferLane.Engine;
using PilferLane.Engine.Audio;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Core.Helpers;

namespace PilferLane.Game.World;

// Being stolen. The toy itself stays where it is, faded, while the thief carries a copy of its model.
public sealed partial class TradeableCharacterController
{
    /// <summary>How see-through a toy is while a thief carries its copy.</summary>
    public const float StolenAlpha = 0.5f;

    /// <summary>A thief is carrying it.</summary>
    public bool isStolen { get; private set; }

    /// <summary>
    /// A thief has picked the toy up, or its carry has ended, delivered or not. The thief is the one who carries it,
    /// not whoever came near it last: a player or a neighbour who walks past a toy as it is taken is no thief, and
    /// must be neither named in the notice nor chased by the robbed.
    /// </summary>
    public void OnCharacterStolen(bool isStolen, ICharacterIdentity thief)
    {
        ShowStolen(isStolen);
        var information = new StolenInformation(isStolen, characterIdentity?.CharacterName, thief);
        this.PostEvent(EventID.OnStolenInformation, information);
        if (!isStolen || characterIdentity?.GetTransform().Object.Tag != GameTags.Player)
            return;

        AudioManager.Ins.PlaySFX2D("GetSteal");
        Hud.Notify($"Your {CharacterData.characterName} has been stolen by {thief.CharacterName}!", Color.Red);
        Haptics.Vibrate();
    }

    /// <summary>
    /// Completes a theft. The victim's base lets the toy go, the carry ends while the toy is still the victim's
    /// (so that the victim hears of it), and then the thief's base takes it.
    /// </summary>
    public void DeliverTo(ICharacterIdentity thief, Action endCarry)
    {
        CharacterSlotController?.OnCharacterStolen();
        characterIdentity?.HomeBaseManager?.RemoveFromIncomingQueue(this);
        endCarry();
        OnSetICharacterIdentity(thief);
        thief.HomeBaseManager!.SetTradeableCharacterToFreeSlot(this);
    }

    /// <summary>Takes the marks of a theft off a toy that leaves the world in the middle of one.</summary>
    private void ClearTheft()
    {
        if (!isStolen)
            return;

        ShowStolen(false);
        animator?.Object.RestoreToNormal();
    }

    private void ShowStolen(bool stolen)
    {
        isStolen = stolen;
        tradeableCharacterText?.SetAllTextVisibility(!stolen, stolen);
    }
}
