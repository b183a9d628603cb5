/*
 * Shows one piece of equipment as a cell and reports a tap to whoever set the cell up. Setup
 * stores the item and the callback, then redraws; the highlight is set separately through
 * SetSelected.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Screens;

/// <summary>One cell of the bag. It is hidden while it has no item.</summary>
public sealed class ItemBag : SceneComponent
{
    public required ImageWidget itemIcon;
    public required TextWidget itemName;
    public required SceneObject selectedObject;
    public required ButtonWidget button;

    private SOEquipmentData? data;
    private Action<ItemBag>? onItemSelected;

    public SOEquipmentData? GetData() => data;

    public bool IsEmpty() => data == null;

    public void Setup(SOEquipmentData? data, Action<ItemBag>? onSelected)
    {
        this.data = data;
        onItemSelected = onSelected;
        UpdateUI();
    }

    public void UpdateUI()
    {
        itemIcon.Sprite = data?.icon;
        itemName.Text = data?.name ?? "";
        // Setup with an item also switches the cell on, which is how UIBag's pool knows that it is
        // taken.
        Object.SetActive(!IsEmpty());
    }

    public void SetSelected(bool selected) => selectedObject.SetActive(selected);

    public void OnClick() => onItemSelected?.Invoke(this);

    protected override void OnCreate() => button.Clicked += OnClick;
}
