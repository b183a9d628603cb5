using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Lays out the bag, right of the middle so that the medium rectangle fits beside it.</summary>
public static class BagTemplate
{
    private static readonly Vector2 CellSize = new(160, 176);

    public static Template<UIBag> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelKit.Middle(768, 546, x: 130), "Bag", Palette.Bag, content.Icon("bag"));
        var cells = panel.Body.AddScrollingGrid(PanelKit.AboveHint, CellSize).Content;
        AddPockets(cells, content.Equipment.Count);
        panel.Body.AddHint("Choose what to carry. The store sells more.");
        return new UIBag
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            container = cells,
            itemBagPrefab = Cell(),
        };
    });

    /// <summary>An empty pocket for every item there is, in a second grid that the cells cover as they come.</summary>
    private static void AddPockets(ScreenRect cells, int count)
    {
        // The holder has no rectangle, so the cells' grid does not take it for one of them.
        var holder = cells.Object.AddChild("Pockets");
        var pockets = holder.AddChild("Grid").Add(new ScreenRect(Place.Fill()));
        var grid = cells.Object.Get<GridLayout>()!;
        pockets.Object.Add(new GridLayout { CellSize = grid.CellSize, Spacing = grid.Spacing, Padding = grid.Padding });
        for (int i = 0; i < count; i++)
        {
            var pocket = pockets.AddRect("Pocket", Place.Fill());
            pocket.AddBox("Hollow", Place.Fill(6), new BoxStyle(Palette.Ink.WithAlpha(0.08f), Boxes.Corner));
        }
    }

    private static Template<ItemBag> Cell() => PanelKit.Card(CellSize, cell =>
    {
        cell.AddBox("Disc", Place.At(Anchor.Top, 0, -26, 104, 104), Boxes.Disc(Palette.Bag));
        var icon = cell.AddImage("Icon", Place.At(Anchor.Top, 0, -25, 106, 106));
        var name = cell.AddText("Name", Place.AlongBottom(30, gap: 14, inset: 10), "", Lettering.Plain(20));
        var selection = cell.AddBox("Selected", Place.Fill(-4), Boxes.Selection).Rect;
        selection.AddTag(Place.At(Anchor.Top, 0, 3, 118, 28), "Equipped", Palette.Gold);
        return new ItemBag
        {
            itemIcon = icon,
            itemName = name,
            selectedObject = selection.Object,
            button = cell.Object.Add(new UIButton()),
        };
    });
}
