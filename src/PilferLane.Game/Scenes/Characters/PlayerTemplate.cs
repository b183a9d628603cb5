using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Rules;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Managers;

namespace PilferLane.Game.Scenes.Characters;

/// <summary>Assembles the player's character and the camera that follows it.</summary>
public static class PlayerTemplate
{
    /// <summary>Low enough to lie in the open even when the ragdoll has slid under a ramp.</summary>
    private const float CameraTargetHeight = 0.4f;
    private const float ChestHeight = 1.1f;

    public static AdvancedCharacterController Build(SceneObject parent, GameContent content)
    {
        parent.Host.Physics.Layers.Ignore(GameLayers.Player, GameLayers.PlayerDoor);

        // Inactive until complete, because the components look each other up when they are created.
        var player = parent.AddChild("Player", active: false);
        (player.Tag, player.Layer) = (GameTags.Player, GameLayers.Player);
        // The stairs are fences, which its feet stand on too.
        var config = content.Player.NewConfig() with { groundLayer = GameLayers.Ground };
        var figure = Figure.Build(player, content);

        player.Add(Figure.NewMover(config.maxSlopeAngle));
        player.Add(new CharacterAnimationManager { animator = figure.Animator });
        AudioSetup.AddFigureSounds(player, content.Sounds);
        var controller = player.Add(new AdvancedCharacterController { config = config });
        player.Add(new CharacterInputManager { characterCamera = AddCamera(parent, player, content.Player.Camera) });

        var skins = player.Add(new CharacterSkinManager());
        foreach (var skin in content.Skins)
            skins.items.Add(skin.skinType, figure.AddSkin(skin.Model, active: false));

        PlayerGear.Add(player, figure, content);

        // A tight corner brings the camera up to the head, which would then fill the picture.
        foreach (var renderer in player.GetAllInChildren<ModelRenderer>(includeInactive: true))
            renderer.FadesNearEye = true;
        player.SetActive(true);
        return controller;
    }

    private static Camera AddCamera(SceneObject parent, SceneObject player, CameraSettings settings)
    {
        var target = player.AddChild("Camera Target", Vector3.UnitY * CameraTargetHeight);
        var eye = parent.AddChild("Camera");
        var rig = eye.Add(new FollowRig
        {
            Target = target.Transform,
            Lift = settings.LookHeight - CameraTargetHeight,
            NearestView = settings.Distance.Min,
            Obstacles = LayerMask.Of(GameLayers.Default, GameLayers.Barrier),
        });
        player.Add(new CharacterCameraManager
        {
            followCamera = rig,
            followTarget = target,
            followMinDistance = settings.Distance.Min,
            followDistance = settings.Distance.Start,
            followMaxDistance = settings.Distance.Max,
            minPitch = settings.Pitch.Min,
            _cameraTargetYaw = settings.StartYaw,
            _cameraTargetPitch = settings.Pitch.Start,
            maxPitch = settings.Pitch.Max,
            lookSensitivity = settings.LookSensitivity,
        });
        player.Add(new CameraDip { rig = rig, player = player.Get<ICharacterIdentity>()! });
        var chest = player.AddChild("Camera Subject", Vector3.UnitY * ChestHeight);
        return eye.Add(new Camera { FieldOfView = settings.FieldOfView, Subject = chest.Transform });
    }
}
