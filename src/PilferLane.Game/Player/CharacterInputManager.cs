using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.Player;

/// <summary>Turns the HUD's stick into a direction as seen from the camera, and keeps whether jump is held.</summary>
public sealed class CharacterInputManager : SceneComponent
{
    public required Camera characterCamera;

    private FloatingOnScreenStick joystick = null!;
    private ButtonHandler jumpButton = null!;

    /// <summary>The wanted direction along the ground, at most 1 long.</summary>
    public Vector3 MovementInput { get; private set; }

    public bool JumpPressed { get; private set; }

    protected override void OnCreate()
    {
        var hud = Hud.Screen;
        joystick = hud.JoyStick;
        jumpButton = hud.JumpBtn;
        jumpButton.AddPointerDownAction(() => JumpPressed = true);
        jumpButton.AddPointerUpAction(() => JumpPressed = false);
    }

    protected override void OnPhysicsStep()
    {
        var forward = characterCamera.Transform.Forward.Flat().Direction();
        var right = characterCamera.Transform.Right.Flat().Direction();
        MovementInput = right * joystick.Input.X + forward * joystick.Input.Y;
    }
}
