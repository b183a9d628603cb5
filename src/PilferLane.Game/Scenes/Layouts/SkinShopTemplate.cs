/*
 * Builds the skin panel and the template for one skin's card, then hands both to a UIShop. A
 * scrolling grid fills the body above a footer, in which the unlock button lies over a line of
 * advice. The shop receives the grid's content, the list of skins and the card template, from
 * which the grid can be filled. The OffReward setting decides whether the button speaks of an ad.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Lays out the skin shop, at the right edge and without a backdrop, so the figure stays in view.</summary>
public static class SkinShopTemplate
{
    private const float ButtonHeight = 66;

    private static readonly Vector2 CellSize = new(122, 134);

    public static Template<UIShop> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        var place = Place.At(Anchor.Right, -18, 14, 480, 648);
        var panel = screen.AddPanel(place, "Skins", Palette.Skins, content.Icon("skins"));
        // The bottom inset is the footer's height plus a gap, 66 + 10 = 76, so the last row of
        // cards never slides under the button.
        var cells = panel.Body.AddScrollingGrid(Place.Fill(0, ButtonHeight + 10, 0, 0), CellSize).Content;

        // The button covers the advice while it is shown.
        var footer = panel.Body.AddRect("Footer", Place.AlongBottom(ButtonHeight));
        // Has to be added before the unlock button, which fills the same footer and could not
        // cover the text otherwise.
        footer.AddText("Hint", Place.Fill(20, 0, 20, 0), "Pick a skin to wear it.", Lettering.Note(20));
        // Both versions of the button fill the footer and go to the same unlockBtn; with OffReward
        // set, the label drops the ad and the play icon.
        return new UIShop
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            container = cells,
            unlockBtn = content.Services.OffReward
                ? footer.AddButton(Place.Fill(), "Unlock", Palette.Green)
                : footer.AddButton(Place.Fill(), "Watch Ad to Unlock", Palette.Green, content.Icon("play")),
            datas = [.. content.Skins],
            itemSkin = Cell(content.Icon("lock")),
        };
    });

    private static Template<ItemSkin> Cell(Sprite padlock) => PanelKit.Card(CellSize, cell =>
    {
        cell.AddBox("Disc", Place.At(Anchor.Center, 0, 2, 96, 96), Boxes.Disc(Palette.Skins));
        // As wide as the card itself and larger than the disc of 96 behind it, so the figure
        // stands out beyond the disc.
        var icon = cell.AddImage("Icon", Place.At(Anchor.Center, 0, 2, 122, 122));
        // Added after the icon to lie over the skin. The padlock is its child, so switching off
        // lockedItem removes both at once.
        var veil = cell.AddBox("Locked", Place.Fill(), Boxes.Veil).Rect;
        veil.AddImage("Icon", Place.At(Anchor.BottomRight, -3, 8, 44, 44), padlock);
        // The selection box is added last and reaches 4 beyond the card on each side, so it
        // surrounds the veil too. The button sits on the card's own object, which makes the whole
        // card the target rather than one part of it.
        return new ItemSkin
        {
            iconImage = icon,
            lockedItem = veil.Object,
            selectedItem = cell.AddBox("Selected", Place.Fill(-4), Boxes.Selection).Object,
            skinButton = cell.Object.Add(new UIButton()),
        };
    });
}
