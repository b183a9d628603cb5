using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Player.Equipment;

namespace PilferLane.Game.Screens;

/// <summary>One row of the store: an item, its price, and the lock that tells how many rebirths it needs.</summary>
public sealed class ItemStore : SceneComponent
{
    public required ImageWidget icon;
    public required TextWidget name;
    public required TextWidget price;
    public required TextWidget description;
    public required SceneObject lockItem;
    public required TextWidget lockText;
    public required ButtonWidget buyBtn;

    /// <summary>Lights the button while the money is enough, since a tap without it gets no answer.</summary>
    public required SceneObject affordableMark;

    /// <summary>Warns that the price on the button will not be taken.</summary>
    public required SceneObject premiumMark;

    /// <summary>Free, or bought in this row. It is neither saved nor taken from the inventory.</summary>
    public bool isOwned;

    public SOEquipmentData data { get; private set; } = null!;

    private bool IsLocked => DataManager.Ins.GetCurrentRebirth() < data.unlockRebirthLevel;

    private bool IsAffordable => DataManager.Ins.GetCurrentMoney() >= data.price;

    public void Setup(SOEquipmentData data)
    {
        this.data = data;
        UpdateUI();
    }

    public void UpdateUI()
    {
        isOwned |= data.price == 0;
        icon.Sprite = data.icon;
        name.Text = data.name;
        price.Text = isOwned ? "Owned" : GameUtility.FormatCurrency(data.price, 2);
        description.Text = data.description;
        premiumMark.SetActive(data.isPremiumOnly);
        lockItem.SetActive(IsLocked);
        lockText.Text = $"YOU NEED {data.unlockRebirthLevel} REBIRTHS";
        if (isOwned)
            buyBtn.Interactable = false;
    }

    public void OnBuyItem()
    {
        if (data.isPremiumOnly)
        {
            UIManager.Ins.GetUI<UIItemStore>().FlashPremiumNotice();
            return;
        }

        if (IsLocked || !IsAffordable)
            return;

        DataManager.Ins.DecreaseMoney(data.price);
        isOwned = true;
        EquipmentManager.Ins.CurrentEquipmentDatas.Add(data);
        UpdateUI();
    }

    protected override void OnCreate() => buyBtn.Clicked += OnBuyItem;

    // Every frame, because a purchase in any other row changes the answer.
    protected override void OnAfterFrame() => affordableMark.SetActive(!isOwned && !data.isPremiumOnly && IsAffordable);
}
