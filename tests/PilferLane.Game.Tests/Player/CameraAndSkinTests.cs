/*
 * Drives the real player and camera on an empty yard through drags, keys and the mouse wheel, and
 * compares the view with the limits and factors in the shipped settings. The yard starts with a
 * yaw of zero and the player at the origin, so expected angles and positions can be written down
 * directly. Input is followed by a second of frames, which lets the smoothed camera settle before
 * it is measured. The last test checks which skin model is active.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Player;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Player;

/// <summary>The player's camera, and the skin that the figure wears.</summary>
public sealed class CameraAndSkinTests : IDisposable
{
    private readonly PlayerYard yard = new();

    private float Yaw => Rotations.YawOf(yard.Camera.Transform.Forward);

    private float Pitch => float.RadiansToDegrees(MathF.Asin(-yard.Camera.Transform.Forward.Y));

    public void Dispose() => yard.Dispose();

    [Fact]
    public void Dragging_turns_the_view_by_the_stored_sensitivity_and_tilts_it_within_its_limits()
    {
        Look(new(120, 0));
        float once = Yaw;
        var camera = ShippedContent.Value.Player.Camera;
        Assert.Equal(120 * Hud.Screen.LookPad.sensitivity * camera.LookSensitivity.X, once, 4f);

        DataManager.Ins.SetSensitivity(2);
        yard.Player.PostEvent(EventID.OnUpdateSetting);
        Look(new(120, 0));
        // The first drag turned the view by once. The same drag at double sensitivity adds twice
        // that, which makes three times in all.
        Assert.Equal(3 * once, Yaw, 0.1f);

        var limits = camera.Pitch;
        // Drags much further than the range of tilt, so that the view ends on the limit itself.
        Look(new(0, 600));
        Assert.Equal(limits.Min, Pitch, 0.1f);
        Assert.True(yard.Camera.Transform.Position.Y > 0.25f);
        Look(new(0, -600));
        Assert.Equal(limits.Max, Pitch, 0.1f);
    }

    [Fact]
    public void Running_sideways_swings_the_view_round_a_degree_a_frame()
    {
        yard.KeyDown(Keys.D);
        yard.RunSeconds(1);
        float before = Yaw;
        yard.RunFrames(200);
        // Yaw is reported between -180 and 180 degrees. A view that starts at 50 and swings by 200
        // reaches 250, which reads as -110, hence the 360 taken off.
        Assert.Equal(before + 200 - 360, Yaw, 0.5f);
    }

    [Fact]
    public void The_wheel_zooms_within_its_limits()
    {
        var settings = ShippedContent.Value.Player.Camera;
        foreach (var (notches, distance) in new[] { (50, settings.Distance.Min), (-50, settings.Distance.Max) })
        {
            yard.TurnWheel(Hud.Screen.LookPad, notches);
            yard.RunSeconds(1);
            // The camera circles a point at LookHeight above the player, who stands at the origin,
            // so the distance is measured from there and not from the feet.
            Assert.Equal(distance, yard.Camera.Transform.DistanceTo(Vector3.UnitY * settings.LookHeight), 0.05f);
        }
    }

    [Theory]
    [InlineData(3.8f)]
    [InlineData(1.5f)]
    [InlineData(0.36f)]
    public void Indoors_the_camera_stays_in_the_room_with_the_player_in_view(float roomBehind)
    {
        // The box is 0.4 deep and its centre 0.2 further back, so the wall's inner face is exactly
        // roomBehind from the player. The ceiling's underside is at 4.2 - 0.2 = 4.
        yard.Box(new(0, 2, -roomBehind - 0.2f), new(20, 4, 0.4f));
        yard.Box(new(0, 4.2f, 0), new(20, 0.4f, 20));
        yard.RunSeconds(1);

        var eye = yard.Camera.Transform.Position;
        // Keeps the eye a quarter of a unit clear of both surfaces: 0.25 before the wall, and 4 -
        // 0.25 = 3.75 below the ceiling.
        Assert.True(eye.Z > 0.25f - roomBehind && eye.Y < 3.75f, $"at {eye}");
        // With only 0.36 units behind the player this distance cannot be had by backing away, so
        // the camera has to rise instead.
        Assert.True(yard.Hips.DistanceTo(eye) > 2.5f, $"too close at {eye}");
        Assert.InRange(yard.Camera.ToScreen(yard.Hips.Position).Y, 0, yard.Host.ScreenSize.Y);
    }

    [Fact]
    public void The_camera_does_not_look_over_a_wall_that_hides_the_body()
    {
        yard.Box(new(0, 0.85f, -0.7f), new(20, 1.7f, 0.4f));
        yard.RunSeconds(1);

        var chest = yard.Position + Vector3.UnitY * 1.15f;
        var sight = yard.Camera.Transform.Position - chest;
        // A cast of radius zero is a plain ray. A hit would mean that the wall, whose top at 1.7
        // is above the chest, stands between body and eye.
        Assert.False(yard.Host.Physics.SphereCast(
            chest, 0, sight.Direction(), sight.Length(), LayerMask.Of(GameLayers.Default), out _));
    }

    [Fact]
    public void Exactly_the_equipped_skin_is_shown()
    {
        var models = yard.Player.Object.Get<CharacterSkinManager>()!.items;
        var skins = ShippedContent.Value.Skins;
        // Single throws unless exactly one model is active, so two skins shown at once fail too.
        Assert.Equal(skins[0].skinType, models.Single(model => model.Value.IsActive).Key);

        DataManager.Ins.SetSkinEquipped(skins[4]);
        yard.Player.PostEvent(EventID.OnUpdateSkin);
        Assert.Equal(skins[4].skinType, models.Single(model => model.Value.IsActive).Key);
    }

    private void Look(Vector2 by)
    {
        yard.Drag(Hud.Screen.LookPad, by);
        yard.RunSeconds(1);
    }
}
