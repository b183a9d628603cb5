/*
 * Tests the HUD without a town: the constructor puts the screen manager, a camera and the input
 * manager under one root object in a headless host. Tests then press, drag and type through the
 * host and read the result from the HUD's widgets or from the input manager, which turns the
 * stick's push into a direction seen from the camera.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>The HUD's layout, its notifications and its controls.</summary>
public sealed class HudTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly UIGamePlay hud;
    private readonly Camera camera;
    private readonly CharacterInputManager input;

    public HudTests()
    {
        var root = new SceneObject("Root");
        hud = ScreenSetup.AddManager(root, ShippedContent.Value).OpenUI<UIGamePlay>();
        camera = root.AddChild("Camera").Add(new Camera());
        // The camera is handed over because movement is worked out relative to it.
        input = root.Add(new CharacterInputManager { characterCamera = camera });
        game.RunFrame();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Every_part_is_in_the_window_above_the_banner_and_clear_of_the_others(float width, float height)
    {
        game.Host.ScreenSize = new Vector2(width, height);
        SceneComponent[] controls =
        [
            hud.jumpBtn, hud.attackBtn, hud.joyStick, hud.itemStoreBtn, hud.rebirthBtn, hud.indexBtn, hud.shopBtn,
            hud.settingBtn, hud.bagBtn, hud.equipmentButton,
        ];
        // Adds the parts that only display something: they must fit and keep clear too, but need
        // not be reachable.
        SceneComponent[] parts = [.. controls, hud.moneyText, hud.adShowTime, hud.NotificationText!];
        // Grown a little so that rounding does not fail a part that sits right at the edge.
        var room = game.RoomAboveBanner().Grown(0.1f);

        Assert.All(controls, control => Assert.True(game.CanReach(control)));
        Assert.All(parts, part =>
        {
            var bounds = game.BoundsOf(part);
            // A rectangle equals its intersection with the room only if it lies wholly inside.
            Assert.Equal(bounds, bounds.Intersect(room));
            Assert.DoesNotContain(parts, other => other != part && game.BoundsOf(other).Overlaps(bounds));
        });
    }

    [Fact]
    public void Money_is_shown_without_its_fraction()
    {
        DataManager.Ins.SetCurrentMoney(999);
        // Makes 999.9, which rounding would show as $1000; the fraction has to be cut off.
        DataManager.Ins.CollectMoney(0.9f);

        Assert.Equal("$999", hud.moneyText.Text);
    }

    [Fact]
    public void A_notification_replaces_the_last_at_once_and_lasts_its_whole_game_time()
    {
        var line = hud.NotificationText!;
        Assert.Equal(0, line.Alpha);
        hud.ShowNotification("First", Color.White);
        // The first line is still up when the second replaces it. Its own end falls within the
        // second's time and must not hide that one early.
        game.RunSeconds(1.7);

        hud.ShowNotification("Second", Color.Red);
        Assert.Equal(("Second", Color.Red), (line.Text, line.Color));
        // The five seconds under this stop must not count. The second line is still opaque after
        // 1.4 seconds of game time and gone after 1.9.
        GameTime.Stop(this);
        game.RunSeconds(5);
        GameTime.Resume(this);
        game.RunSeconds(1.4);
        Assert.Equal(1, line.Alpha);
        game.RunSeconds(0.5);
        Assert.Equal(0, line.Alpha);

        hud.ShowNotification("Third", Color.White);
        // Cuts the third line short: it is gone after 0.3 seconds, though a line otherwise lasts
        // beyond 1.4.
        hud.HideNotification(0.1f);
        game.RunSeconds(0.3);
        Assert.Equal(0, line.Alpha);
    }

    [Fact]
    public void The_stick_appears_under_the_finger_and_its_knob_stops_at_its_range()
    {
        var stick = hud.JoyStick;
        // Off the centre on purpose, to tell a ring that follows the finger from one that appears
        // in the middle.
        var touch = game.BoundsOf(stick).Center + new Vector2(30, -20);
        Assert.False(stick.circleLimit.Object.IsActive);

        game.Press(touch);
        Assert.True(stick.circleLimit.Object.IsActive);
        Assert.Equal((touch, Vector2.Zero), (stick.circleLimit.ScreenPosition, stick.Input));

        // Twice the knob's range of 120, so the knob stops halfway to the finger and the input
        // stays at length 1.
        game.MoveTo(touch + new Vector2(0, 240));
        Assert.Equal(
            (touch + new Vector2(0, 120), Vector2.UnitY), (stick.joystickTransform.ScreenPosition, stick.Input));

        game.Release();
        Assert.Equal((false, Vector2.Zero), (stick.joystickTransform.Object.IsActive, stick.Input));
    }

    [Theory]
    [InlineData(Keys.W, 30, 1, 0)]
    [InlineData(Keys.Down, 30, -1, 0)]
    [InlineData(Keys.W | Keys.D, 30, 0.7071f, -0.7071f)]
    [InlineData(Keys.A | Keys.Right, 30, 0, 0)]
    [InlineData(Keys.Up | Keys.Left, 90, 0, 0.7071f)]
    public void Keys_push_the_stick_as_seen_from_the_camera_whatever_the_mouse_does(
        Keys keys, float pitch, float x, float z)
    {
        game.Host.ScreenSize = new Vector2(800, 450);
        // A yaw of 90 makes forward +X and right -Z. W with D gives 0.7071 on each axis, as a
        // diagonal is brought to length 1, and A with Right cancels out. At a pitch of 90 the
        // camera looks straight down, so Up adds nothing and Left alone leaves 0.7071 on Z.
        camera.Transform.Rotation = Rotations.FromAngles(pitch, 90);

        game.KeyDown(keys);
        // Pulls the stick to the left while the keys are down; the keys must win.
        game.Drag(hud.JoyStick, new Vector2(-50, 0));
        Assert.Equal(0, Vector3.Distance(new Vector3(x, 0, z), input.MovementInput), 0.001f);

        game.KeyUp(keys);
        game.RunFrames(2);
        Assert.Equal(Vector3.Zero, input.MovementInput);
    }

    [Fact]
    public void Walking_jumping_attacking_and_looking_work_at_once()
    {
        int attacks = 0;
        hud.AttackBtn.AddPointerDownAction(() => attacks++);
        // The mouse stays down on the look pad for the whole test while the keys do the rest.
        game.Press(hud.LookPad);
        game.KeyDown(Keys.W | Keys.Space | Keys.F);

        game.MoveTo(game.BoundsOf(hud.LookPad).Center + new Vector2(8, 0));
        Assert.Equal((Vector2.UnitX, Vector2.UnitY), (hud.LookPad.LookInput, hud.JoyStick.Input));
        // The attack key is still held, yet it has counted as one press.
        Assert.Equal((true, 1), (input.JumpPressed, attacks));

        game.KeyUp(Keys.Space);
        // Look input is the movement since the last frame, so it drops to zero while the pad
        // remains pressed.
        Assert.Equal((Vector2.Zero, true, false), (hud.LookPad.LookInput, hud.LookPad.IsPressed, input.JumpPressed));
    }

    [Fact]
    public void A_tap_on_the_look_pad_does_not_leave_it_pressed()
    {
        game.Press(hud.LookPad);
        Assert.True(hud.LookPad.IsPressed);

        game.Release();
        Assert.False(hud.LookPad.IsPressed);
    }
}
