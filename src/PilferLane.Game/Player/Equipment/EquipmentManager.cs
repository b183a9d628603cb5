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

    private readonly List<SOEquipmentData> currentEquipmentDatas = [];
    private SOEquipmentData? currentEquipment;
    private bool isEquipmentActive;
    private ImageWidget? equipIcon;
    private SceneObject? selectedEquipment;
    private ButtonWidget? equipButton;
    private TextWidget? equipNameText;

    /// <summary>Raised with the newly equipped item, which is thereby switched on.</summary>
    public event Action<SOEquipmentData?>? OnEquipmentChanged;

    public event Action<SOEquipmentData>? OnEquipmentAdded;

    public event Action<SOEquipmentData>? OnEquipmentRemoved;

    public event Action<bool>? OnToggleEquipmentActive;

    public event Action? OnInventoryCleared;

    public List<SOEquipmentData> EquipmentData => equipmentData;

    /// <summary>The owned items themselves: the store and the ad pad append to this list.</summary>
    public List<SOEquipmentData> CurrentEquipmentDatas => currentEquipmentDatas;

    public SOEquipmentData? CurrentEquipment => currentEquipment;

    public bool HasEquippedItem => currentEquipment != null;

    public bool IsEquipmentActive => isEquipmentActive;

    public bool HasItem(SOEquipmentData? equipment) => equipment != null && currentEquipmentDatas.Contains(equipment);

    public bool IsEquipped(SOEquipmentData? equipment) => HasEquippedItem && currentEquipment == equipment;

    public int GetItemCount() => currentEquipmentDatas.Count;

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
        if (currentEquipmentDatas.Count < 2)
            return;

        var previous = Equip(currentEquipmentDatas.Find(item => item != currentEquipment));
        Log.Info($"Switched from {previous?.name} to {currentEquipment?.name}");
    }

    public void ToggleEquipmentActive()
    {
        if (currentEquipment == null)
            return;

        SetEquipmentActive(!isEquipmentActive);
        OnToggleEquipmentActive?.Invoke(isEquipmentActive);
        string state = isEquipmentActive ? "Active" : "Inactive";
        equipNameText?.Text = state;
        Log.Info($"Equipment {currentEquipment.name} is now {state}");
    }

    /// <summary>Switches the equipment on or off as its button would, unless it is so already.</summary>
    public void SwitchEquipment(bool active)
    {
        if (isEquipmentActive != active)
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

        currentEquipmentDatas.Add(equipment);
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
        currentEquipmentDatas.Remove(equipment);
        OnEquipmentRemoved?.Invoke(equipment);
        Log.Info($"Removed from inventory: {equipment.name}");
        return true;
    }

    public void ClearInventory()
    {
        currentEquipmentDatas.Clear();
        currentEquipment = null;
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
        Log.Info($"Current Equipment: {currentEquipment?.name ?? "None"}");
        Log.Info($"Equipment Active: {isEquipmentActive}");
        Log.Info($"Inventory Count: {GetItemCount()}");
        foreach (var (index, item) in currentEquipmentDatas.Index())
            Log.Info($"  {index}: {item.name}{(IsEquipped(item) ? " [EQUIPPED]" : "")}");
    }

    protected override void OnCreate() => InitializeInventory();

    protected override void OnStart()
    {
        var hud = Hud.Screen;
        (equipIcon, selectedEquipment, equipNameText) = (hud.Equipment, hud.EquipmentActive, hud.EquipmentText);
        equipButton = hud.EquipmentButton;
        equipButton.Clicked += ToggleEquipmentActive;
        OnEquipmentChanged += UpdateEquipmentUI;
        UpdateEquipmentUI(currentEquipment);
    }

    private void InitializeInventory()
    {
        currentEquipmentDatas.Clear();
        currentEquipmentDatas.Add(equipmentData[0]);
        Equip(equipmentData[0]);
    }

    /// <returns>The item that was equipped before.</returns>
    private SOEquipmentData? Equip(SOEquipmentData? equipment)
    {
        var previous = currentEquipment;
        currentEquipment = equipment;
        OnEquipmentChanged?.Invoke(equipment);
        return previous;
    }

    private void ShowActive(bool active)
    {
        isEquipmentActive = active;
        selectedEquipment?.SetActive(active);
    }
}
