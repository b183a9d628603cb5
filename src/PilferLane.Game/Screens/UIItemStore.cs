using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Player.Equipment;

namespace PilferLane.Game.Screens;

/// <summary>The store, where money buys equipment: a row for each item of the catalogue.</summary>
public sealed class UIItemStore : PopInScreen
{
    private const float NoticeSeconds = 0.3f;

    public required ButtonWidget closeBtn;
    public required ScreenRect container;
    public required ITemplate<ItemStore> itemStorePrefab;

    /// <summary>Says that a premium-only item is not sold here.</summary>
    public required TextWidget notificationText;

    private readonly List<ItemStore> itemStores = [];

    public override void Open()
    {
        base.Open();
        AnimateOpen();
        foreach (var row in itemStores)
            row.UpdateUI();
    }

    /// <summary>Shows the notice for a moment of real time, since game time is stopped.</summary>
    public void FlashPremiumNotice()
    {
        notificationText.Object.SetActive(true);
        Tween.Call(notificationText, NoticeSeconds, () => notificationText.Object.SetActive(false)).OnRealTime();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn.Clicked += CloseDirectly;
        Initialize();
    }

    private void Initialize()
    {
        foreach (var item in EquipmentManager.Ins.EquipmentData)
        {
            var row = itemStorePrefab.Instantiate(container.Transform);
            itemStores.Add(row);
            row.Setup(item);
        }
    }
}
