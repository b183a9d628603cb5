/*
 * Lists the player's equipment in pooled cells and equips the one that is tapped. Each opening
 * compares the owned items with those last shown, rebuilds the cells only on a difference, and
 * then marks the equipped one. EquipmentManager holds the truth about both; the screen keeps only
 * a copy for comparison.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Player.Equipment;

namespace PilferLane.Game.Screens;

/// <summary>The bag: a cell for each owned item, of which a tap equips one. An ad stands beside it.</summary>
public sealed class UIBag : ScreenBesideAd
{
    public required ButtonWidget closeBtn;
    public required ScreenRect container;
    public required ITemplate<ItemBag> itemBagPrefab;

    /// <summary>How many cells are made in advance. The pool grows beyond that when it must.</summary>
    public int maxPoolSize = 20;

    private readonly List<ItemBag> itemBagPool = [];
    private readonly List<ItemBag> activeItemBags = [];
    private List<SOEquipmentData> cachedEquipmentData = [];

    public static SOEquipmentData? GetEquippedItem() => EquipmentManager.Ins.CurrentEquipment;

    public override void Open()
    {
        base.Open();
        RefreshBagContent();
        AnimateOpen();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn.Clicked += CloseDirectly;
        InitializePool();
    }

    private void InitializePool()
    {
        // An active cell counts as taken, so spare ones must be switched off.
        for (int i = 0; i < maxPoolSize; i++)
            AddCell().Object.SetActive(false);
    }

    private void RefreshBagContent()
    {
        var owned = EquipmentManager.Ins.CurrentEquipmentDatas;
        if (IsDataChanged(owned))
        {
            UpdateBagDisplay(owned);
            // Copied, since the store adds purchases to the manager's own list; holding that same
            // list would make every later comparison come out equal.
            cachedEquipmentData = [.. owned];
        }

        // Runs even when the items are unchanged, as the equipped one may differ.
        UpdateSelectionFromManager();
    }

    private bool IsDataChanged(List<SOEquipmentData> newData) => !cachedEquipmentData.SequenceEqual(newData);

    private void UpdateBagDisplay(List<SOEquipmentData> items)
    {
        // Switching the old cells off first returns them to the pool for the loop below. Setup
        // switches each reused cell on again, so the next search passes over it.
        foreach (var cell in activeItemBags)
            cell.Object.SetActive(false);
        activeItemBags.Clear();

        foreach (var item in items)
        {
            var cell = GetPooledItemBag();
            cell.Setup(item, OnItemSelected);
            activeItemBags.Add(cell);
        }
    }

    private ItemBag GetPooledItemBag() => itemBagPool.Find(cell => !cell.Object.IsActiveSelf) ?? AddCell();

    private ItemBag AddCell()
    {
        var cell = itemBagPrefab.Instantiate(container.Transform);
        itemBagPool.Add(cell);
        return cell;
    }

    private void UpdateSelectionFromManager()
    {
        foreach (var cell in activeItemBags)
            cell.SetSelected(cell.GetData() == GetEquippedItem());
    }

    private void OnItemSelected(ItemBag cell)
    {
        EquipmentManager.Ins.EquipItem(cell.GetData());
        UpdateSelectionFromManager();
    }
}
