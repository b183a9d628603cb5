using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Player.Equipment;

/// <summary>
/// The player's inventory: what is owned, what is equipped and whether that is switched on.
/// It is not saved; every run starts with the first item of the catalogue.
/// </summary>
public sealed class EquipmentManager : Singleton<EquipmentManager>
{
    /// <summary>The catalogue; its first entry is the starting item.</summary>
    public List<SOEquipmentData> equipmentData = [];

    private ImageWidget? equipIcon;
    private SceneObject? selectedEquipment;
    private TextWidget? equipNameText;

    /// <summary>Raised with the newly equipped item, which is thereby switched on.</summary>
    public event Action<SOEquipmentData?>? OnEquipmentChanged;

    public event Action<SOEquipmentData>? OnEquipmentAdded;

    public event Action<SOEquipmentData>? OnEquipmentRemoved;

    public event Action<bool>? OnToggleEquipmentActive;

    public event Action? OnInventoryCleared;

    public List<SOEquipmentData> EquipmentData => equipmentData;

    /// <summary>The owned items themselves: the store and the ad pad append to this list.</summary>
    public List<SOEquipmentData> CurrentEquipmentDatas { get; } = [];

    public SOEquipmentData? CurrentEquipment { get; private set; }

    public bool HasEquippedItem => CurrentEquipment != null;

    public bool IsEquipmentActive { get; private set; }

    public bool HasItem(SOEquipmentData? equipment) => equipment != null && CurrentEquipmentDatas.Contains(equipment);

    public bool IsEquipped(SOEquipmentData? equipment) => HasEquippedItem && CurrentEquipment == equipment;

    public int GetItemCount() => CurrentEquipmentDatas.Count;

    /// <summary>False when the item is not owned.</summary>
    public bool EquipItem(SOEquipmentData? equipment)
    {
        if (!HasItem(equipment))
            return false;

        var previous = Equip(equipment);
        Log.Info($"Equipped: {equipment!.name}{(previous == null ? "" : $" (Previous: {previous.name})")}");
        return true;
    }

    public bool ToggleEquipment(SOEquipmentData? equipment) => EquipItem(equipment);

    /// <summary>Changes to the first other item, if the player owns more than one.</summary>
    public void UnequipCurrent()
    {
        if (CurrentEquipmentDatas.Count < 2)
            return;

        var previous = Equip(CurrentEquipmentDatas.Find(item => item != CurrentEquipment));
        Log.Info($"Switched from {previous?.name} to {CurrentEquipment?.name}");
    }

    public void ToggleEquipmentActive()
    {
        if (CurrentEquipment == null)
            return;

        SetEquipmentActive(!IsEquipmentActive);
        OnToggleEquipmentActive?.Invoke(IsEquipmentActive);
        string state = IsEquipmentActive ? "Active" : "Inactive";
        equipNameText?.Text = state;
        Log.Info($"Equipment {CurrentEquipment.name} is now {state}");
    }

    /// <summary>Switches the equipment on or off as its button would, unless it is so already.</summary>
    public void SwitchEquipment(bool active)
    {
        if (IsEquipmentActive != active)
            ToggleEquipmentActive();
    }

    /// <summary>Sets the flag and the HUD's marker only; nobody is told.</summary>
    public void SetEquipmentActive(bool active)
    {
        if (HasEquippedItem)
            ShowActive(active);
    }

    /// <summary>False when the item is owned already.</summary>
    public bool AddItem(SOEquipmentData? equipment)
    {
        if (equipment == null || HasItem(equipment))
            return false;

        CurrentEquipmentDatas.Add(equipment);
        OnEquipmentAdded?.Invoke(equipment);
        Log.Info($"Added to inventory: {equipment.name}");
        return true;
    }

    /// <summary>False when the item is not owned.</summary>
    public bool RemoveItem(SOEquipmentData? equipment)
    {
        if (equipment == null || !HasItem(equipment))
            return false;

        if (IsEquipped(equipment))
            UnequipCurrent();
        CurrentEquipmentDatas.Remove(equipment);
        OnEquipmentRemoved?.Invoke(equipment);
        Log.Info($"Removed from inventory: {equipment.name}");
        return true;
    }

    public void ClearInventory()
    {
        CurrentEquipmentDatas.Clear();
        CurrentEquipment = null;
        OnInventoryCleared?.Invoke();
        OnEquipmentChanged?.Invoke(null);
        Log.Info("Inventory cleared");
    }

    public void UpdateEquipmentUI(SOEquipmentData? equipment)
    {
        equipIcon?.Sprite = equipment?.icon;
        ShowActive(equipment != null);
        if (equipment != null)
            equipNameText?.Text = "Active";
    }

    public void DebugCurrentState()
    {
        Log.Info("=== Item Equipment Manager State ===");
        Log.Info($"Current Equipment: {CurrentEquipment?.name ?? "None"}");
        Log.Info($"Equipment Active: {IsEquipmentActive}");
        Log.Info($"Inventory Count: {GetItemCount()}");
        foreach (var (index, item) in CurrentEquipmentDatas.Index())
            Log.Info($"  {index}: {item.name}{(IsEquipped(item) ? " [EQUIPPED]" : "")}");
    }

    protected override void OnCreate() => InitializeInventory();

    protected override void OnStart()
    {
        var hud = Hud.Screen;
        (equipIcon, selectedEquipment, equipNameText) = (hud.Equipment, hud.EquipmentActive, hud.EquipmentText);
        hud.EquipmentButton.Clicked += ToggleEquipmentActive;
        OnEquipmentChanged += UpdateEquipmentUI;
        UpdateEquipmentUI(CurrentEquipment);
    }

    private void InitializeInventory()
    {
        CurrentEquipmentDatas.Clear();
        CurrentEquipmentDatas.Add(equipmentData[0]);
        Equip(equipmentData[0]);
    }

    /// <returns>The item that was equipped before.</returns>
    private SOEquipmentData? Equip(SOEquipmentData? equipment)
    {
        var previous = CurrentEquipment;
        CurrentEquipment = equipment;
        OnEquipmentChanged?.Invoke(equipment);
        return previous;
    }

    private void ShowActive(bool active)
    {
        IsEquipmentActive = active;
        selectedEquipment?.SetActive(active);
    }
}
