/*
 * Builds the UIShop template: a panel with a scrolling grid above a footer, where a hint and the
 * unlock button share the same room. Create wires these parts into the UIShop and hands it the
 * skins along with the template from Cell.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Menus;

/// <summary>Lays out the skin shop, at the right edge and without a backdrop, so that the figure stays in view.</summary>
public static class SkinShopTemplate
{
    private const float ButtonHeight = 66;

    /// <summary>
    /// Used for the grid and for the card itself, so that both start from the same measures.
    /// </summary>
    private static readonly Vector2 CellSize = new(122, 136);

    public static Template<UIShop> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        var panel = screen.AddPanel(Place.At(Anchor.Right, -16, 20, 480, 654), "Skins", Palette.Skins, content.Icon("skins"));
        // Leaves 76 free at the bottom: 66 for the button and a gap of 10. The body is 530 high
        // (654 less 124), so the grid gets 454.
        var cells = panel.Body.AddScrollingGrid(Place.Fill(0, ButtonHeight + 10, 0, 0), CellSize).Content;

        // The button covers the advice while it is shown.
        var footer = panel.Body.AddRect("Footer", Place.AlongBottom(ButtonHeight));
        footer.AddText("Hint", Place.Fill(20, 0, 20, 0), "Pick a skin to wear it.", Lettering.Note(20));
        // With OffReward set, the button says just "Unlock"; otherwise it names the ad and shows
        // the play icon. Either way the one button fills the footer.
        return new UIShop
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            container = cells,
            unlockBtn = content.Services.OffReward
                ? footer.AddButton(Place.Fill(), "Unlock", Palette.Green)
                : footer.AddButton(Place.Fill(), "Watch Ad to Unlock", Palette.Green, content.Icon("play")),
            datas = [.. content.Skins],
            itemSkin = Cell(content),
        };
    });

    private static Template<ItemSkin> Cell(GameContent content) => PanelKit.Card(CellSize.X, CellSize.Y, Palette.Cream, cell =>
    {
        cell.AddBox("Disc", Place.At(Anchor.Center, 0, 2, 96, 96), Boxes.Disc(Palette.Skins));
        // Wider than the disc, 122 against 96, so the picture may reach 13 past it on either side.
        var icon = cell.AddImage("Icon", Place.At(Anchor.Center, 0, 2, 122, 122));
        // The lock icon is a child of the veil, so switching lockedItem shows or hides both.
        var veil = cell.AddBox("Locked", Place.Fill(), Boxes.Veil).Rect;
        veil.AddImage("Icon", Place.At(Anchor.BottomRight, -3, 8, 46, 46), content.Icon("lock"));
        return new ItemSkin
        {
            iconImage = icon,
            lockedItem = veil.Object,
            selectedItem = cell.AddBox("Selected", Place.Fill(-4), Boxes.Selection).Object,
            skinButton = cell.Object.Add(new UIButton()),
        };
    });
}
