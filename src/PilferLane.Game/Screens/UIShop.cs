using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Ads;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;

namespace PilferLane.Game.Screens;

/// <summary>
/// The skin shop. A tap puts an unlocked skin on, or selects a locked one to be earned with a rewarded ad.
/// Play goes on beside it, so the player sees the figure change.
/// </summary>
public sealed class UIShop() : PopInScreen(stopsTime: false)
{
    public required ButtonWidget closeBtn;
    public required ScreenRect container;

    /// <summary>Shown only while a locked skin is selected.</summary>
    public required ButtonWidget unlockBtn;
    public required SOCharacterSkin[] datas;
    public required ITemplate<ItemSkin> itemSkin;

    private readonly List<ItemSkin> itemSkins = [];
    private SOCharacterSkin? currentSO;

    public override void Open()
    {
        base.Open();
        OnSelectedItem(Array.FindLast(datas, DataManager.Ins.IsSkinEquipped) ?? currentSO, true);
        AnimateOpen();
        UpdateUI();
    }

    /// <param name="state">Whether the skin is unlocked.</param>
    public void OnSelectedItem(SOCharacterSkin? soCharacterSkin, bool state)
    {
        currentSO = soCharacterSkin;
        unlockBtn.Object.SetActive(!state);
    }

    public void UpdateUI()
    {
        foreach (var cell in itemSkins)
            cell.UpdateUI(currentSO);
        this.PostEvent(EventID.OnUpdateSkin);
    }

    public void UnlockSelectedSkin() => CustomManagerAds.Ins.OpenReward(OnSkinEarned);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn.Clicked += CloseDirectly;
        unlockBtn.Clicked += UnlockSelectedSkin;
        Initialization();
    }

    private void Initialization()
    {
        var equipped = DataManager.Ins.GetSkinEquipped();
        foreach (var skin in datas)
        {
            var cell = itemSkin.Instantiate(container.Transform);
            cell.Setup(skin, this, skin.skinType == equipped);
            itemSkins.Add(cell);
        }
    }

    private void OnSkinEarned()
    {
        if (currentSO is not { } skin)
            return;

        DataManager.Ins.SetSkinUnlocked(skin, true);
        DataManager.Ins.SetSkinEquipped(skin);
        UpdateUI();
        unlockBtn.Object.SetActive(false);
    }
}
