using PilferLane.Engine;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Figures;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.World;

namespace PilferLane.Game.Player;

/// <summary>
/// The player's theft: a copy of the toy rides overhead until the player reaches home or is knocked down.
/// Both hands are busy meanwhile, so the equipment stays off.
/// </summary>
public sealed class CharacterSteal : SceneComponent
{
    /// <summary>The copy's scale below the carry point, which is itself scaled down by as much.</summary>
    public const float CarriedScale = 4;

    private const string FullBaseNotice = "Your base is full. Sell some characters before you can steal new ones!";

    public required Transform stealTransform;
    public required CharacterAnimationManager characterAnimationManager;

    private Action<object?>? onSteal;
    private ICharacterIdentity characterIdentity = null!;

    /// <summary>The toy in the player's hands, from the start of play on.</summary>
    private ToyCarry? carry;

    /// <summary>Whether the equipment is to be on when the carry is over.</summary>
    private bool equipmentState;

    /// <summary>The toy that the last steal event named; while carrying, the carried one.</summary>
    public TradeableCharacterController? tradeableCharacterController { get; private set; }

    /// <summary>The player is carrying.</summary>
    public bool isSteal => carry is { IsCarrying: true };

    private HomeBaseManager Home => characterIdentity.HomeBaseManager!;

    /// <summary>Picks up the toy of the last steal event, given its model.</summary>
    public void StartStealingCharacter(SceneObject character)
    {
        if (Home.IsAnyFloorAvailable)
        {
            Hud.Notify(FullBaseNotice, Color.Red);
            return;
        }

        carry!.PickUp(tradeableCharacterController!, character);
        var inventory = EquipmentManager.Ins;
        equipmentState = inventory.IsEquipmentActive;
        inventory.SwitchEquipment(false);
        inventory.OnEquipmentChanged += KeepEquipmentOff;
        ShowEquipmentButtons(false);
    }

    /// <summary>Ends the carry. Unless this is a delivery, the toy stays with its owner.</summary>
    public void StopStealingCharacter()
    {
        if (!isSteal)
            return;

        carry!.Drop();
        FreeHands();
    }

    protected override void OnStart()
    {
        characterIdentity = Object.Get<ICharacterIdentity>()!;
        carry = new ToyCarry(characterIdentity, stealTransform, CarriedScale, 0, characterAnimationManager);
    }

    protected override void OnEnable() => this.RegisterListener(EventID.OnCharacterSteal, onSteal = OnSteal);

    protected override void OnDisable() => EventDispatcher.Existing?.RemoveListener(EventID.OnCharacterSteal, onSteal);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isSteal || other.Object.Get<HomeBaseManager>() != Home)
            return;

        // A base that has filled up during the carry takes nothing, so the toy stays with its owner rather than leave
        // its slot for none.
        if (Home.IsAnyFloorAvailable)
        {
            StopStealingCharacter();
            Hud.Notify(FullBaseNotice, Color.Red);
            return;
        }

        // The hands come free once the theft is complete rather than half-way through it: the equipment and the
        // buttons are the player's alone, and neither the victim nor either base hears of them.
        carry!.Deliver();
        FreeHands();
        AudioManager.Ins.PlaySFX2D("Reward");
    }

    private static void ShowEquipmentButtons(bool shown)
    {
        Hud.Screen.BagBtn.Object.SetActive(shown);
        Hud.Screen.EquipmentButton.Object.SetActive(shown);
    }

    private void OnSteal(object? payload)
    {
        if (payload is not TradeableCharacterController { Animator: { } model } toy)
            return;

        // One carry at a time, on one's feet, of a toy that is still someone else's to take.
        if (isSteal || characterIdentity.IsDown || !toy.CanBeStolenBy(characterIdentity))
            return;

        tradeableCharacterController = toy;
        StartStealingCharacter(model.Object);
    }

    /// <summary>The equipment as it was before the carry, and the buttons that change it.</summary>
    private void FreeHands()
    {
        EquipmentManager.Ins.OnEquipmentChanged -= KeepEquipmentOff;
        EquipmentManager.Ins.SwitchEquipment(equipmentState);
        ShowEquipmentButtons(true);
    }

    /// <summary>Equipping switches an item on. This listener comes last, so it has the last word.</summary>
    private void KeepEquipmentOff(SOEquipmentData? item)
    {
        equipmentState = item != null;
        EquipmentManager.Ins.SwitchEquipment(false);
    }
}
