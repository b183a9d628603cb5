/*
 * Builds the collection screen and the template for one of its cards, then hands both to a
 * UIIndex. Create puts a row of tab buttons, one for each entry of Tabs, above a scrolling grid;
 * the grid's content becomes the container and Cell becomes the item prefab. Texts on the cards
 * start empty, and their widgets are passed to an ItemIndex. Tab order, colour and mutation come
 * from the one table, so adding an entry there adds a tab and shifts the others to keep the row
 * centred.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Lays out the collection index: tabs over a grid of pale cards, on which silhouettes stand out.</summary>
public static class IndexTemplate
{
    private const float TabHeight = 52;
    private const float TabWidth = 176;
    /// <summary>
    /// Leaves 22 between tabs of 176. Five tabs span 4 * 198 + 176 = 968, which has to fit the body
    /// of a panel 1082 wide.
    /// </summary>
    private const float TabPitch = 198;

    private static readonly Vector2 CellSize = new(154, 194);
    private static readonly BoxStyle TagPlate = new(Palette.Slate.Lighter(0.35f), Radius: 11);
    private static readonly TextStyle NameStyle = Lettering.Plain(19) with { Wrap = false };

    private static readonly (CharacterMutations Mutation, Color Color)[] Tabs =
    [
        (CharacterMutations.Normal, Palette.Blue),
        (CharacterMutations.Gold, Palette.Gold),
        (CharacterMutations.Diamond, Palette.Teal),
        (CharacterMutations.Blood, Palette.Red),
        (CharacterMutations.Rainbow, Palette.Pink),
    ];

    public static Template<UIIndex> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelKit.Middle(1082, 620), "Index", Palette.Index, content.Icon("index"));
        // The top inset of 52 + 12 = 64 keeps the grid clear of the tabs.
        var cells = panel.Body.AddScrollingGrid(Place.Fill(0, 0, 0, TabHeight + 12), CellSize).Content;
        return new UIIndex
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            toggleButtons = [.. Tabs.Select((tab, index) => AddTab(panel.Body, index, tab.Mutation, tab.Color))],
            itemPrefab = Cell(),
            container = cells.Transform,
        };
    });

    private static UIIndex.ToggleButton AddTab(ScreenRect body, int index, CharacterMutations mutation, Color color)
    {
        // Centres the row on the body: five tabs get -396, -198, 0, 198 and 396. Dividing by 2f
        // matters for an even count, where the middle falls between two tabs.
        float x = (index - (Tabs.Length - 1) / 2f) * TabPitch;
        // The enum member's name serves as both object name and visible caption, so renaming a
        // member changes the text on screen.
        string name = mutation.ToString();
        var button = body.AddButton(name, Place.At(Anchor.Top, x, 0, TabWidth, TabHeight), Boxes.Plastic(color));
        // Shared by the On and Off captions, which lie on top of each other and differ in size and
        // colour; only one is meant to be read at a time.
        var caption = Place.Fill(10, 8, 10, 2);
        return new UIIndex.ToggleButton
        {
            button = button,
            onState = button.Rect.AddText("On", caption, name, Lettering.Bold(26)).Object,
            offState = button.Rect.AddText("Off", caption, name, Lettering.Bold(24, Palette.Sand)).Object,
            mutation = mutation,
        };
    }

    private static Template<ItemIndex> Cell() => PanelKit.Card(CellSize, cell =>
    {
        cell.AddBox("Disc", Place.At(Anchor.Top, 0, -13, 94, 94), Boxes.Disc(Palette.Index));

        // Neither light nor dark, for the rarities and mutations come in both.
        var plate = cell.AddBox("Plate", Place.AlongBottom(50, gap: 12, inset: 8), TagPlate).Rect;
        // Measured from the card's bottom, the plate covers 12 to 62 and the name 62 to 86, just
        // under the icon. Moving one means moving the others.
        return new ItemIndex
        {
            icon = cell.AddImage("Icon", Place.At(Anchor.Top, 0, -7, 102, 102)),
            nameText = cell.AddText("Name", Place.AlongBottom(24, gap: 62, inset: 7), "", NameStyle),
            rarityText = plate.AddText("Rarity", Place.AlongTop(26, gap: 1, inset: 6), "", Lettering.Bold(20)),
            mutationText = plate.AddText("Mutation", Place.AlongBottom(22, gap: 3, inset: 6), "", Lettering.Bold(17)),
        };
    });
}
