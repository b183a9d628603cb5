using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Player;

/// <summary>
/// The real player, camera and HUD, standing at the origin of an empty square of ground. The camera starts looking
/// along +z, so that the keys, which walk relative to it, walk along the axes.
/// </summary>
internal sealed class PlayerYard : HeadlessHost
{
    public PlayerYard()
    {
        var content = ShippedContent.Value;
        Root = new SceneObject("Yard", active: false);
        Box(new(0, -0.5f, 0), new(50, 1, 50));
        CoreSetup.AddManagers(Root, content);
        Player = PlayerTemplate.Build(Root, content);
        Player.Object.Get<CharacterCameraManager>()!._cameraTargetYaw = 0;
        Root.SetActive(true);
        UIManager.Ins.OpenUI<Game.Screens.UIGamePlay>();
        RunFrames(3);
    }

    public SceneObject Root { get; }

    public AdvancedCharacterController Player { get; }

    public Vector3 Position
    {
        get => Player.Transform.Position;
        set => Player.Transform.Position = value;
    }

    public CharacterStateType State => Player.GetCurrentState();

    public Transform Hips => Player.Transform.FindChild("Hips")!;

    public Camera Camera => Host.MainCamera!;

    public void Box(Vector3 center, Vector3 size, float pitch = 0, int layer = GameLayers.Default)
    {
        var box = Root.AddChild("Box", center);
        (box.Layer, box.Transform.Rotation) = (layer, Rotations.FromAngles(pitch, 0));
        box.Add(new BoxCollider { Size = size });
    }

    public void BakeGround() => Root.Add(new NavigationSurface
    {
        Map = NavigationSurface.BakerFor(Root, LayerMask.Of(GameLayers.Default), new(0, 0, -10)).BakeAll(),
    });
}
