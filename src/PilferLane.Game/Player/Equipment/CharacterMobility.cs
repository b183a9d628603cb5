using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Player.Equipment;

/// <summary>Holds the equipped mobility item aloft and gives the player its speed while it is switched on.</summary>
public sealed class CharacterMobility : HeldEquipment
{
    public AdvancedCharacterController? advancedCharacterController;
    public CharacterAnimationManager? characterAnimationManager;

    private float defaultMoveSpeed;
    private float defaultRunSpeed;

    /// <summary>The equipped item is a mobility item, switched on or not.</summary>
    private bool isActive;

    private CharacterConfig Config => advancedCharacterController!.Config;

    public void OnEquipmentChange(SOEquipmentData? equipmentData)
    {
        bool wasActive = isActive;
        isActive = TryTakeUp(equipmentData, WeaponType.Mobility);
        if (isActive || wasActive)
            Use(isActive ? equipmentData : null);
    }

    public void OnEquipmentActive(bool value)
    {
        if (HoldsEquippedItem)
            Use(value ? EquipmentManager.Ins.CurrentEquipment : null);
    }

    public void UpdateSpeed(SOEquipmentData equipmentData) => Config.UpdateMovementSpeed(equipmentData.effectValue);

    public void RestoreDefaultSpeed() => (Config.moveSpeed, Config.runSpeed) = (defaultMoveSpeed, defaultRunSpeed);

    /// <summary>Fills in the references that the template has left out.</summary>
    public void Validate()
    {
        advancedCharacterController ??= Object.Get<AdvancedCharacterController>();
        characterAnimationManager ??= Object.Get<CharacterAnimationManager>();
    }

    protected override void OnCreate() => (defaultMoveSpeed, defaultRunSpeed) = (Config.moveSpeed, Config.runSpeed);

    protected override void OnEnable()
    {
        EquipmentManager.Ins.OnEquipmentChanged += OnEquipmentChange;
        EquipmentManager.Ins.OnToggleEquipmentActive += OnEquipmentActive;
    }

    protected override void OnDisable()
    {
        EquipmentManager.Existing?.OnEquipmentChanged -= OnEquipmentChange;
        EquipmentManager.Existing?.OnToggleEquipmentActive -= OnEquipmentActive;
        RestoreDefaultSpeed();
    }

    /// <summary>Raises an item and takes on its speed; with none, goes back to walking empty-handed.</summary>
    private void Use(SOEquipmentData? item)
    {
        currentEquipment?.SetActive(item != null);
        characterAnimationManager?.ChangeHandUpState(item != null);
        if (item != null)
            UpdateSpeed(item);
        else
            RestoreDefaultSpeed();
    }
}
