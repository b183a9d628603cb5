using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.Screens;

/// <summary>A pad that opens the item store or the coin screen, once each time the player steps onto it.</summary>
public sealed class TriggerOpenShop : SceneComponent
{
    public required SHOP_TYPE shopType;

    private bool isShopOpen;

    /// <summary>The screens that a pad can open.</summary>
    public enum SHOP_TYPE
    {
        ItemStore = 0,
        ItemCoin = 1,
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != GameTags.Player || isShopOpen)
            return;

        isShopOpen = true;
        if (shopType == SHOP_TYPE.ItemStore)
            OpenUnlessOpen<UIItemStore>();
        else
            OpenUnlessOpen<UICoin>();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == GameTags.Player)
            isShopOpen = false;
    }

    private static void OpenUnlessOpen<T>()
        where T : UICanvas
    {
        if (!UIManager.Ins.IsOpened<T>())
            UIManager.Ins.OpenUI<T>();
    }
}
