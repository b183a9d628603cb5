/*
 * Builds the store panel and the template for one row of goods, then hands both to a UIItemStore.
 * Each row stacks its states instead of swapping them: a green face over the slate buy button, a
 * premium tag, and a lock veil over the whole row. ItemStore receives the object of each state, so
 * showing or hiding that object is enough to change the look. The order in which they are added
 * decides what covers what.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Lays out the item store. Its panel is narrow enough to leave the HUD's money in view.</summary>
public static class StoreTemplate
{
    private const float RowHeight = 96;
    /// <summary>
    /// The icon ends at 14 + 78 = 92, which leaves 16 before the text.
    /// </summary>
    private const float TextLeft = 108;
    /// <summary>
    /// The button takes 170 + 14 = 184 from the right, so the text stops 12 short of it.
    /// </summary>
    private const float TextRight = 196;

    /// <summary>
    /// Shared by the buy button and the lock's plate, so that the plate hides the button exactly.
    /// </summary>
    private static readonly Place ButtonPlace = Place.At(Anchor.Right, -14, 1, 170, 64);
    /// <summary>
    /// Aligned to the top left so that a short description stays close under the name; its box is
    /// 96 - 11 - 39 = 46 high.
    /// </summary>
    private static readonly TextStyle Description = Lettering.Note(18) with { Align = Anchor.TopLeft };

    public static Template<UIItemStore> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelKit.Middle(680, 620), "Store", Palette.Store, content.Icon("store"));
        var rows = panel.Body.AddScrollingList(PanelKit.AboveHint);
        panel.Body.AddHint("What you buy goes into your bag. Equip it there.");

        // Added after the list so that it lies over the rows, and switched off until it is needed.
        var notice = panel.Body.AddText(
            "Notice", Place.Centered(600, 90), "Not for sale!", Lettering.Bold(72, Palette.Gold));
        notice.Rect.Turn = 6;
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

    private static Template<ItemStore> Row(GameContent content) => PanelKit.Card(new(0, RowHeight), row =>
    {
        row.AddBox("Disc", Place.At(Anchor.Left, 14, 1, 78, 78), Boxes.Disc(Palette.Store));
        // Slate is the look that remains when the green Affordable face is hidden. That face fills
        // the button, so the price and the premium tag have to be added after it.
        var buy = row.AddButton("Buy", ButtonPlace, Boxes.Plastic(Palette.Slate));
        // AddLock must come after the other widgets, for its veil has to cover them, and before
        // lockItem, which uses the veil it puts out.
        return new ItemStore
        {
            icon = row.AddImage("Icon", Place.At(Anchor.Left, 14, 2, 78, 78)),
            name = row.AddText("Name", Place.Fill(TextLeft, 56, TextRight, 8), "", Lettering.Plain(25).Left()),
            description = row.AddText("Description", Place.Fill(TextLeft, 11, TextRight, 39), "", Description),
            buyBtn = buy,
            affordableMark = buy.Rect.AddBox("Affordable", Place.Fill(), Boxes.Plastic(Palette.Green)).Object,
            price = buy.Rect.AddText("Price", Place.Fill(16, 9, 16, 3), "", Lettering.Bold(28)),
            premiumMark = buy.Rect.AddTag(Place.At(Anchor.Top, 0, 13, 122, 25), "PAD ONLY", Palette.Gold).Object,
            lockText = AddLock(row, content, out var veil),
            lockItem = veil.Object,
        };
    });

    /// <summary>A veil over the whole row, with a plate that hides the buy button.</summary>
    private static TextWidget AddLock(ScreenRect row, GameContent content, out ScreenRect veil)
    {
        veil = row.AddBox("Lock", Place.Fill(), Boxes.Veil).Rect;
        // Makes the veil take the presses on a locked row, so that they do not reach the buy
        // button beneath.
        veil.TakesPresses = true;
        var plate = veil.AddBox("Plate", ButtonPlace, Boxes.Plastic(Palette.Dusk) with { Lip = 0 }).Rect;
        plate.AddImage("Icon", Place.At(Anchor.Left, -12, 2, 54, 54), content.Icon("lock"));
        return plate.AddText("Text", Place.Fill(42, 4, 10, 4), "", Lettering.Plain(19, Color.White));
    }
}
