/*
 * Builds the widget tree of the play screen and hands its live parts to a UIGamePlay. Create
 * passes a builder to PanelKit.Screen; the stick, the two action discs and the trade prompt come
 * from HudControls, while the tiles, plates and captions are made by the helpers here. Positions
 * are worked out from the shared margin and tile constants, or measured to clear the widgets these
 * place, so a change to one constant means checking its neighbours. Later siblings lie over
 * earlier ones, which makes the order of statements and initializer entries part of the layout.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>
/// Lays out the HUD: money and menus at the top left, the stick below them, actions and equipment at the right.
/// The middle is left to the world, and the bottom edge to the banner.
/// </summary>
public static class HudTemplate
{
    private const float Margin = 20;
    private const float TileSize = 88;
    private const float TileGap = 14;
    /// <summary>
    /// Leaves 18 between the 88 high tiles of a column, and the caption takes 4 of that by hanging
    /// below its tile.
    /// </summary>
    private const float RowPitch = 106;
    /// <summary>
    /// The money plate ends 22 + 60 = 82 below the top edge, so the first menu row starts 20
    /// beneath it.
    /// </summary>
    private const float MenuTop = 102;

    public static Template<UIGamePlay> Create(GameContent content) => PanelKit.Screen(hud =>
    {
        // Fills the whole window, so it has to be added first: added later, it would lie over the
        // stick and the buttons.
        var lookPad = hud.AddRect("LookPad", Place.Fill()).Object.Add(new LookPad());
        var joyStick = HudControls.AddStick(hud);
        var slot = AddTile(hud, "Equipment", RightColumn(0), Palette.Dusk);
        // Covers the whole tile, and so must be added before the picture and the caption, which
        // would otherwise vanish under the gold.
        var marker = slot.Rect.AddBox("Active", Place.Fill(), Boxes.Plastic(Palette.Gold));
        // Initializer entries run from top to bottom, so the prompt and then the notification are
        // added last and lie over the rest. The prompt's room is cut to fit between its
        // neighbours: its left edge at 224 clears the menu, which ends at 20 + 88 + 14 + 88 = 210,
        // its right edge at 160 clears the jump disc, which ends at 152, and its bottom at 190
        // clears the attack disc, whose top is at 182.
        return new UIGamePlay
        {
            lookPad = lookPad,
            joyStick = joyStick,
            equipmentButton = slot,
            equipmentActive = marker.Object,
            equipment = AddPicture(slot, null),
            equipmentText = AddCaption(slot, "Inactive"),
            jumpBtn = HudControls.AddAction(
                hud, ActionDisc(-Margin, 132), Palette.Blue, content.Icon("jump"), Keys.Space),
            attackBtn = HudControls.AddAction(
                hud, ActionDisc(-170, 110), Palette.Red, content.Icon("attack"), Keys.F),
            itemStoreBtn = AddMenuButton(hud, "Store", MenuCell(0, 0), Palette.Store, content.Icon("store")),
            rebirthBtn = AddMenuButton(hud, "Rebirth", MenuCell(1, 0), Palette.Rebirth, content.Icon("rebirth")),
            indexBtn = AddMenuButton(hud, "Index", MenuCell(0, 1), Palette.Index, content.Icon("index")),
            shopBtn = AddMenuButton(hud, "Skins", MenuCell(1, 1), Palette.Skins, content.Icon("skins")),
            bagBtn = AddMenuButton(hud, "Bag", RightColumn(1), Palette.Bag, content.Icon("bag")),
            settingBtn = AddMenuButton(
                hud, "Settings", Tile(Anchor.TopRight, -Margin, -Margin), Palette.Settings, content.Icon("settings")),
            moneyText = AddMoney(hud, content),
            adShowTime = AddAdCountdown(hud, content),
            uiInteractTradeable = HudControls.AddPrompt(hud.AddRect("PromptRoom", Place.Fill(224, 190, 160, 104))),
            NotificationText = AddNotification(hud),
        };
    });

    private static Place Tile(Vector2 anchor, float x, float y) => Place.At(anchor, x, y, TileSize, TileSize);

    /// <summary>
    /// Both discs stand 72 above the bottom edge. Jump covers 20 to 152 from the right edge, so
    /// attack, which starts at 170, keeps 18 away from it.
    /// </summary>
    private static Place ActionDisc(float x, float size) => Place.At(Anchor.BottomRight, x, 72, size, size);

    /// <summary>
    /// Offsets from the top left corner, with y negative because it counts upward: cell (1, 1) lies
    /// at x = 20 + 102 = 122 and y = -102 - 106 = -208.
    /// </summary>
    private static Place MenuCell(int column, int row) =>
        Tile(Anchor.TopLeft, Margin + column * (TileSize + TileGap), -MenuTop - row * RowPitch);

    /// <summary>
    /// Row 0 is the lowest and higher rows climb: 232, then 338. The start at 232 clears the jump
    /// disc, whose top is at 72 + 132 = 204.
    /// </summary>
    private static Place RightColumn(int row) => Tile(Anchor.BottomRight, -Margin, 232 + row * RowPitch);

    private static ButtonWidget AddTile(ScreenRect hud, string name, Place place, Color color) =>
        hud.AddButton(name, place, Boxes.Plastic(color) with { Shadow = Boxes.Shadow });

    /// <summary>
    /// The icon may be null, as it is for the equipment slot, which starts without a picture.
    /// </summary>
    private static ImageWidget AddPicture(ButtonWidget tile, Sprite? icon) =>
        tile.Rect.AddImage("Icon", Place.At(Anchor.Center, 0, 6, 70, 70), icon);

    private static TextWidget AddCaption(ButtonWidget tile, string caption) =>
        tile.Rect.AddText("Caption", Place.AlongBottom(26, gap: -4, inset: -4), caption, Lettering.Bold(20));

    private static ButtonWidget AddMenuButton(ScreenRect hud, string caption, Place place, Color color, Sprite icon)
    {
        var button = AddTile(hud, caption, place, color);
        AddPicture(button, icon);
        AddCaption(button, caption);
        return button;
    }

    private static TextWidget AddMoney(ScreenRect hud, GameContent content)
    {
        var place = Place.At(Anchor.TopLeft, Margin + 10, -Margin - 2, 256, 60);
        var plate = hud.AddBox("Money", place, Boxes.Plate with { Shadow = Boxes.Shadow }).Rect;
        // Larger than its plate on purpose of the layout: it starts 16 left of the plate and
        // reaches to 64, so the amount begins at 66.
        plate.AddImage("Icon", Place.At(Anchor.Left, -16, 1, 80, 80), content.Icon("coin"));
        return plate.AddText("Amount", Place.Fill(66, 4, 20, 2), "", Lettering.Bold(38, Palette.Money));
    }

    private static TextWidget AddNotification(ScreenRect hud)
    {
        var area = hud.AddRect("Notification", Place.At(Anchor.Top, 0, -20, 580, 76));
        // Has no size of its own yet, and is added before the text so that it lies beneath it.
        var plate = area.AddBox("Plate", Place.Centered(0, 0), Boxes.Plate with { Radius = 26 }).Rect;
        var text = area.AddText("Text", Place.Fill(), "", Lettering.Bold(30) with { Wrap = true });
        area.Object.Add(new TextBacking { text = text, plate = plate });
        return text;
    }

    private static TextWidget AddAdCountdown(ScreenRect hud, GameContent content)
    {
        // Stands to the left of the settings tile: 20 + 88 + 14 = 122 from the right edge leaves
        // one tile gap between them.
        var place = Place.At(Anchor.TopRight, -Margin - TileSize - TileGap, -Margin - 2, 172, 38);
        var plate = hud.AddBox("AdCountdown", place, Boxes.Plate with { Outline = 3 }).Rect;
        plate.AddImage("Icon", Place.At(Anchor.Left, -8, 1, 48, 48), content.Icon("clock"));
        return plate.AddText("Time", Place.Fill(42, 2, 8, 2), "", Lettering.Plain(18, Palette.Cream).Left() with
        {
            Wrap = false,
        });
    }
}
