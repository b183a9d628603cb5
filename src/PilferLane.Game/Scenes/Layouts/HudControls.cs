using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>Builds the HUD's widgets that answer to a key as well as to a finger, each showing its key.</summary>
public static class HudControls
{
    private const float KeySize = 36;
    private const float HintKeyWidth = 64;
    private const float PromptWidth = 244;

    // The prompt hangs this far to the right of its toy, or it would hide the price on the toy's label.
    private const float LabelClearance = 84;

    public static FloatingOnScreenStick AddStick(ScreenRect hud)
    {
        var area = hud.AddRect("Stick", Place.At(Anchor.BottomLeft, 0, 44, 320, 320));
        AddWalkingKeys(area.AddRect("Keys", Place.Fill()));

        var ringStyle = new BoxStyle(Palette.Ink.WithAlpha(0.12f), BoxStyle.Round)
        {
            Outline = 5,
            OutlineColor = Color.White.WithAlpha(0.6f),
        };
        var knobStyle = Boxes.Plastic(Palette.Gold, BoxStyle.Round) with { Lip = 5 };
        var stick = area.Object.Add(new FloatingOnScreenStick
        {
            circleLimit = area.AddBox("Ring", Place.Centered(240, 240), ringStyle).Rect,
            joystickTransform = area.AddBox("Knob", Place.Centered(64, 64), knobStyle).Rect,
        });
        area.Object.Add(new StickKeys(stick.movementRange));
        return stick;
    }

    public static ButtonHandler AddAction(ScreenRect hud, Place place, Color color, Sprite icon, Keys key)
    {
        string keyName = key.ToString();
        var style = Boxes.Plastic(color, BoxStyle.Round) with { Outline = 5, Lip = 9, Shadow = Boxes.Shadow };
        var button = hud.AddBox(keyName + "Action", place, style).Rect;
        button.AddImage("Icon", Place.At(Anchor.Center, 0, 6, place.Size.X * 0.68f, place.Size.Y * 0.68f), icon);
        button.AddKeyCap(Place.At(Anchor.Bottom, 0, -14, keyName.Length > 1 ? 84 : KeySize, KeySize), keyName);
        button.Object.Add(new ButtonKey(key));
        return button.Object.Add(new ButtonHandler());
    }

    /// <param name="room">The part of the window that the prompt stays in.</param>
    public static UIInteractTradeable AddPrompt(ScreenRect room)
    {
        var prompt = room.AddRect("Prompt", Place.Centered(PromptWidth, 62));
        var background = prompt.AddBox("Background", Place.Fill(), Boxes.Plate with
        {
            Outline = 3,
            OutlineColor = Palette.Cream,
            Shadow = Boxes.Shadow,
        });

        var dial = prompt.AddBox("Dial", Place.At(Anchor.Left, -4, 0, 70, 70), Boxes.Plate).Rect;
        var ring = new BoxStyle(Palette.Money, BoxStyle.Round) { Ring = 8 };
        dial.AddBox("Groove", Place.Fill(Boxes.Edge), ring with { Color = Palette.Cream.WithAlpha(0.3f) });
        var fill = dial.AddBox("Fill", Place.Fill(Boxes.Edge), ring);
        fill.FillMode = FillMode.Radial;
        dial.AddKeyCap(Place.Centered(32, 32), nameof(Keys.E));

        var infoStyle = Lettering.Bold(17, Palette.Gold).Left();
        var info = prompt.AddText("Info", Place.Fill(72, 8, 32, 34), "", infoStyle);
        // Unlike a finger, which can press only a prompt that is already there, E may be down before the prompt shows:
        // a player who walks up to a toy with the key held means to hold the prompt, and letting go to press again
        // would feel like a key that was lost. So a held E presses the prompt as it appears.
        prompt.Object.Add(new ButtonKey(Keys.E) { TakesHeldKey = true });
        return prompt.Object.Add(new UIInteractTradeable
        {
            background = background,
            fillBar = fill,
            actionText = prompt.AddText("Action", Place.Fill(72, 27, 18, 6), "", Lettering.Bold(24).Left()),
            infoText = info,
            incomeUnit =
                info.Rect.AddText("Unit", Place.At(Anchor.Left, 0, 0, 20, 20), "/s", Lettering.Bold(15, Palette.Gold)),
            pivot = new Vector2(-PromptWidth / 2 - LabelClearance, 0),
        });
    }

    // The stick itself shows only while it is held, so these tell a new player how to walk.
    private static void AddWalkingKeys(ScreenRect keys)
    {
        const float pitch = KeySize + 3;
        keys.Opacity = 0.8f;
        foreach (var (key, column, row) in new[] { (Keys.W, 0, 1), (Keys.A, -1, 0), (Keys.S, 0, 0), (Keys.D, 1, 0) })
            keys.AddKeyCap(Place.At(Anchor.Center, column * pitch, (row - 0.4f) * pitch, KeySize, KeySize), $"{key}");
        AddHint(keys, y: -56, nameof(Keys.Shift), "Run");
        AddHint(keys, y: -90, "Drag", "Look");
    }

    /// <summary>Names a control that has no widget to show it.</summary>
    private static void AddHint(ScreenRect keys, float y, string control, string action)
    {
        var hint = keys.AddRect(action + "Hint", Place.At(Anchor.Center, 4, y, 122, 30));
        hint.AddKeyCap(Place.At(Anchor.Left, 0, 0, HintKeyWidth, 30), control);
        hint.AddText("Action", Place.Fill(HintKeyWidth + 8, 0, 0, 0), action, Lettering.Bold(19).Left());
    }
}
