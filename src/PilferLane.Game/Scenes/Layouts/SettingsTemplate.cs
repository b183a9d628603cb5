/*
 * Builds the settings panel as a well of stacked rows and hands the controls to a UISetting.
 * AddRow makes a card with icon and caption and returns it, so that Create can hang a toggle or a
 * slider on its right side. A toggle is two complete looks, ON and OFF, lying in the same place,
 * of which one is active. The hint line under the well serves as the version text.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Lays out the settings: a card for each, with its control at the right.</summary>
public static class SettingsTemplate
{
    /// <summary>
    /// Three rows with two gaps of 10 take 296, to which the well's padding is added, so another
    /// row needs a taller panel.
    /// </summary>
    private const float RowHeight = 92;
    /// <summary>
    /// In a toggle 56 high this leaves a rim of 6 above and below the knob.
    /// </summary>
    private const float KnobSize = 44;

    public static Template<UISetting> Create(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelKit.Middle(660, 474), "Settings", Palette.Settings, content.Icon("settings"));
        var rows = panel.Body.AddBox("Well", PanelKit.AboveHint, Boxes.Well).Rect;
        rows.Object.Add(new ListLayout { Spacing = 10, Padding = 10 });
        return new UISetting
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            soundToggle = AddToggle(AddRow(rows, "Sound", content.Icon("sound"))),
            musicToggle = AddToggle(AddRow(rows, "Music", content.Icon("music"))),
            sensitivitySlider = AddRow(rows, "Camera speed", content.Icon("camera"))
                .AddSlider(Place.At(Anchor.Right, -16, 2, 270, 60), Palette.Blue),
            versionText = panel.Body.AddHint(""),
        };
    });

    private static ScreenRect AddRow(ScreenRect rows, string caption, Sprite icon)
    {
        var row = rows.AddBox(caption, Place.AlongTop(RowHeight), Boxes.Card(Palette.Cream)).Rect;
        row.AddImage("Icon", Place.At(Anchor.Left, 14, 2, 72, 72), icon);
        // Ends 300 from the left. The slider takes the last 286 on the right, so a row must be at
        // least 586 wide for both.
        row.AddText("Caption", Place.At(Anchor.Left, 100, 2, 200, 44), caption, Lettering.Plain(27).Left());
        return row;
    }

    private static UIButtonToggle AddToggle(ScreenRect row)
    {
        var toggle = row.AddRect("Toggle", Place.At(Anchor.Right, -20, 2, 136, 56));
        // ON stays active and OFF is switched off, so the control first shows ON. UIButtonToggle
        // is added once both looks exist and is passed no reference to either.
        AddLook(toggle, "ON", Palette.Green, side: 1);
        AddLook(toggle, "OFF", Palette.Slate, side: -1).Object.SetActive(false);
        return toggle.Object.Add(new UIButtonToggle());
    }

    /// <param name="side">Where the knob lies: 1 for the right, -1 for the left.</param>
    private static ScreenRect AddLook(ScreenRect toggle, string name, Color color, int side)
    {
        var look = toggle.AddBox(name, Place.Fill(), Boxes.Plastic(color, BoxStyle.Round) with { Lip = 0 }).Rect;
        // The caption goes to the side opposite the knob. For side 1 it covers -54 to 10 from the
        // centre and the knob 18 to 62, which leaves 8 between them and 6 to the toggle's end at
        // 68; side -1 mirrors this.
        look.AddText("Caption", Place.At(Anchor.Center, -side * 22, 1, 64, 40), name, Lettering.Bold(24));
        look.AddBox("Knob", Place.At(Anchor.Center, side * 40, 0, KnobSize, KnobSize), Boxes.Knob);
        return look;
    }
}
