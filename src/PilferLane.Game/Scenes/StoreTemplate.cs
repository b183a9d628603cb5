/*
 * Builds the UIItemStore template: a backdrop, a panel with a scrolling list, and a notice that
 * starts hidden. Row makes the template for a single item, which the screen receives as
 * itemStorePrefab together with the container for the rows.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes;

/// <summary>Lays out the item store. Its panel is narrow enough to leave the HUD's money in view.</summary>
public static class StoreTemplate
{
    /// <summary>
    /// The places inside Row are worked out for this height, so change them together.
    /// </summary>
    private const float RowHeight = 104;
    private const float ButtonWidth = 164;

    public static Template<UIItemStore> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(Place.At(Anchor.Center, 0, 18, 680, 620), "Store", Palette.Store, content.Icon("store"));
        var rows = panel.Body.AddScrollingList(Place.Fill());
        // Added to the body rather than the list, so it doesn't scroll with the rows or take a
        // place among them.
        var notice = panel.Body.AddText("Notice", Place.Centered(600, 90), "Not for sale!", Lettering.Bold(64, Palette.Gold));
        notice.Object.SetActive(false);
        return new UIItemStore
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            container = rows.Content,
            itemStorePrefab = Row(content),
            notificationText = notice,
        };
    });

    /// <summary>
    /// The width of 0 is a placeholder, because the scrolling list gives its rows the width of the
    /// well.
    /// </summary>
    private static Template<ItemStore> Row(GameContent content) => PanelKit.Card(0, RowHeight, Palette.Cream, row =>
    {
        // Takes 178 from the right edge, 14 of margin and 164 of button. The texts stop at 186,
        // which leaves a gap of 8.
        var buy = row.AddButton(Place.At(Anchor.Right, -14, 2, ButtonWidth, 64), "Buy", Palette.Green);
        var icon = row.AddImage("Icon", Place.At(Anchor.Left, 10, 2, 88, 88));
        // Starts at 110, which is 12 past the icon (10 + 88). In a row 104 high the name gets 34
        // (104 - 60 - 10) and the description 48 (104 - 12 - 44), with no overlap.
        var name = row.AddText("Name", Place.Fill(110, 60, 186, 10), "", Lettering.Plain(26).Left());
        var description = row.AddText("Description", Place.Fill(110, 12, 186, 44), "", Lettering.Plain(18).Left());
        // The button now holds two texts. The search for price below is meant to find the caption,
        // which AddButton put in first, so keep this one behind it.
        var premium = buy.Rect.AddText("Premium", Place.AlongTop(20, -10), "PAD ONLY", Lettering.Bold(18));
        var veil = row.AddBox("Lock", Place.Fill(), Boxes.Veil).Rect;
        // The veil covers the whole row, so while it is shown it takes the presses meant for the
        // buy button.
        veil.TakesPresses = true;
        veil.AddImage("Icon", Place.At(Anchor.Left, 10, 2, 60, 60), content.Icon("lock"));
        return new ItemStore
        {
            icon = icon,
            name = name,
            description = description,
            buyBtn = buy,
            price = buy.Object.GetInChildren<TextWidget>()!,
            premiumMark = premium.Object,
            lockItem = veil.Object,
            lockText = veil.AddText("Text", Place.Fill(), "", Lettering.Bold(24)),
        };
    });
}
