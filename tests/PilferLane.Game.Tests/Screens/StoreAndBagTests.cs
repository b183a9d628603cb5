/*
 * Drives the item store and the bag through clicks on a headless game, then compares what the
 * widgets show with the money and the owned list behind them. xUnit builds a new instance of the
 * class for each test, so a test begins with its own game and sets the money or rebirth it needs.
 * That game has to exist before Owned or RowOf is used, because both go through static managers.
 */
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>Buying equipment and choosing it from the bag.</summary>
public sealed class StoreAndBagTests : IDisposable
{
    private readonly HeadlessGame game = new(GameOptions.Alone);

    /// <summary>
    /// A test below adds, reverses and removes through this property and expects the bag to follow,
    /// so it has to hand out the manager's own list and not a copy.
    /// </summary>
    private static List<SOEquipmentData> Owned => EquipmentManager.Ins.CurrentEquipmentDatas;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_item_is_bought_once_for_its_whole_price_and_then_equipped_from_the_bag()
    {
        var (mallet, pin) = (game.Content.Equipment["mallet"], game.Content.Equipment["pin"]);
        game.Data.SetCurrentMoney(pin.price - 0.5f);
        var store = game.Open<UIItemStore>(game.Hud.itemStoreBtn);
        Assert.Equal(game.Content.Equipment.Values, store.Shown<ItemStore>().Select(row => row.data));
        Assert.Equal(("Owned", false), (RowOf(mallet).price.Text, RowOf(mallet).buyBtn.Interactable));

        var row = RowOf(pin);
        game.Click(row.buyBtn);
        Assert.Equal([mallet], Owned);
        Assert.Equal((GameUtility.FormatCurrency(pin.price, 2), false), (row.price.Text, row.affordableMark.IsActive));

        game.Data.SetCurrentMoney(pin.price);
        game.RunFrame();
        Assert.True(row.affordableMark.IsActive);
        game.Click(row.buyBtn);
        Assert.Equal(("$0", "Owned"), (game.Hud.moneyText.Text, row.price.Text));

        // The money is refilled so that a second purchase could be paid for; an unchanged sum then
        // shows that ownership stops it.
        game.Data.SetCurrentMoney(pin.price);
        game.Click(row.buyBtn);
        Assert.Equal(pin.price, game.Money);
        game.Click(store.closeBtn);

        var cells = game.Open<UIBag>(game.Hud.bagBtn).Shown<ItemBag>();
        Assert.Equal([mallet, pin], cells.Select(cell => cell.GetData()));
        // Buying does not equip: the mallet stays selected until the pin's cell is clicked.
        Assert.Equal([true, false], cells.Select(cell => cell.selectedObject.IsActive));
        game.Click(cells[1]);
        Assert.Equal([false, true], cells.Select(cell => cell.selectedObject.IsActive));
        Assert.Same(pin, EquipmentManager.Ins.CurrentEquipment);
        Assert.Same(pin.icon, game.Hud.Equipment.Sprite);
    }

    [Fact]
    public void A_locked_item_cannot_be_bought_even_past_its_overlay_until_its_rebirth_is_reached()
    {
        var balloon = game.Content.Equipment["balloon"];
        game.Data.SetCurrentMoney(balloon.price);
        game.Data.SetCurrentRebirth(balloon.unlockRebirthLevel - 1);
        var store = game.Open<UIItemStore>(game.Hud.itemStoreBtn);
        var row = RowOf(balloon);
        game.ScrollDownTo(row);
        Assert.Equal($"YOU NEED {balloon.unlockRebirthLevel} REBIRTHS", row.lockText.Text);
        Assert.False(game.CanReach(row.buyBtn));

        // With the overlay gone the click gets through, and the money is enough, so the refusal
        // has to come from behind the button.
        row.lockItem.SetActive(false);
        Assert.True(game.CanReach(row.buyBtn));
        game.Click(row.buyBtn);
        Assert.DoesNotContain(balloon, Owned);
        Assert.Equal(balloon.price, game.Money);

        // Puts the overlay back, so that reopening has to take it away by itself or the last click
        // would not land.
        row.lockItem.SetActive(true);
        game.Click(store.closeBtn);
        game.Data.SetCurrentRebirth(balloon.unlockRebirthLevel);
        game.Open<UIItemStore>(game.Hud.itemStoreBtn);
        game.Click(row.buyBtn);
        Assert.Contains(balloon, Owned);
    }

    [Fact]
    public void The_premium_item_only_flashes_its_notice_which_ends_while_time_is_stopped()
    {
        var wand = game.Content.Equipment["wand"];
        game.Data.SetCurrentMoney(wand.price);
        var store = game.Open<UIItemStore>(game.Hud.itemStoreBtn);
        game.ScrollDownTo(RowOf(wand));

        game.Click(RowOf(wand).buyBtn);
        // The notice must show at 0.25 seconds and be gone at 0.35, while the open store keeps
        // game time stopped, so its timer cannot run on game time.
        game.RunSeconds(0.25);
        Assert.True(store.notificationText.Object.IsActive);
        game.RunSeconds(0.1);
        Assert.False(store.notificationText.Object.IsActive);
        Assert.True(GameTime.IsStopped);
        Assert.Equal(wand.price, game.Money);
        Assert.DoesNotContain(wand, Owned);
    }

    [Fact]
    public void The_bag_follows_the_owned_list_beyond_its_pool_and_through_a_change_of_order()
    {
        Owned.AddRange(Enumerable.Range(1, 24).Select(number => new SOEquipmentData { name = $"Item {number}" }));
        var bag = game.Open<UIBag>(game.Hud.bagBtn);
        Assert.Equal(Owned, bag.Shown<ItemBag>().Select(cell => cell.GetData()));
        game.Click(bag.closeBtn);

        Owned.Reverse();
        game.Open<UIBag>(game.Hud.bagBtn);
        Assert.Equal(Owned, bag.Shown<ItemBag>().Select(cell => cell.GetData()));
        // Reversing 25 items moves the equipped mallet from index 0 to index 24, and the selection
        // must go with it.
        Assert.Equal(24, bag.Shown<ItemBag>().FindIndex(cell => cell.selectedObject.IsActive));
        game.Click(bag.closeBtn);

        // Drops Item 24 down to Item 2 and leaves Item 1 and the mallet.
        Owned.RemoveRange(0, 23);
        game.Open<UIBag>(game.Hud.bagBtn);
        Assert.Equal(Owned, bag.Shown<ItemBag>().Select(cell => cell.GetData()));
        // Two cells show now, but 25 exist: surplus cells are hidden, not destroyed, and reopening
        // has made no more.
        Assert.Equal(25, bag.Object.GetAllInChildren<ItemBag>(includeInactive: true).Count);
    }

    [Fact]
    public void A_drag_that_starts_on_a_buy_button_scrolls_and_buys_nothing()
    {
        var pinwheel = game.Content.Equipment["pinwheel"];
        game.Data.SetCurrentMoney(pinwheel.price);
        game.Open<UIItemStore>(game.Hud.itemStoreBtn);
        var button = RowOf(pinwheel).buyBtn;
        float before = game.BoundsOf(button).Center.Y;

        game.Drag(button, new Vector2(0, 90));

        Assert.True(game.BoundsOf(button).Center.Y >= before + 89);
        Assert.DoesNotContain(pinwheel, Owned);
    }

    /// <summary>
    /// Looks the row up anew at each call; Single throws unless exactly one shown row holds the
    /// item.
    /// </summary>
    private static ItemStore RowOf(SOEquipmentData item) =>
        UIManager.Ins.GetUI<UIItemStore>().Shown<ItemStore>().Single(row => row.data == item);
}
