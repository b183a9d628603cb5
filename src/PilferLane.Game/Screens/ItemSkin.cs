/*
 * Shows one skin with its lock and selection mark, and passes taps on to the shop that owns the
 * cell. Setup sets only the data and the mark; the icon and lock wait for UpdateUI.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Screens;

/// <summary>One cell of the skin shop.</summary>
public sealed class ItemSkin : SceneComponent
{
    public required SceneObject selectedItem;
    public required SceneObject lockedItem;
    public required ImageWidget iconImage;
    public required ButtonWidget skinButton;

    private UIShop uiShop = null!;

    public SOCharacterSkin data { get; private set; } = null!;

    public void Setup(SOCharacterSkin data, UIShop uiShop, bool isSelected)
    {
        this.data = data;
        this.uiShop = uiShop;
        selectedItem.SetActive(isSelected);
    }

    /// <param name="so">The shop's selection.</param>
    public void UpdateUI(SOCharacterSkin? so)
    {
        selectedItem.SetActive(so == data);
        lockedItem.SetActive(!DataManager.Ins.IsSkinUnlocked(data));
        iconImage.Sprite = data.skinIcon;
    }

    public void OnClick()
    {
        bool isUnlocked = DataManager.Ins.IsSkinUnlocked(data);
        // A locked skin can still be selected, but only an unlocked one is equipped. The shop
        // redraws last, once both changes are made.
        uiShop.OnSelectedItem(data, isUnlocked);
        if (isUnlocked)
            DataManager.Ins.SetSkinEquipped(data);
        uiShop.UpdateUI();
    }

    protected override void OnCreate() => skinButton.Clicked += OnClick;
}
