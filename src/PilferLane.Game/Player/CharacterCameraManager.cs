/*
 * Turns look input into a yaw, a pitch and a distance, and applies them to the follow target and
 * its rig. OnFrame smooths the input from the pad or the joystick and adds it to the target
 * angles, then takes the wheel for zoom. OnAfterFrame writes the rotation, eases the rig's
 * distance and makes the rig follow, so the camera uses the angles of the same frame. The player's
 * sensitivity setting is cached and read again whenever the settings event arrives.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Core.Helpers;

namespace PilferLane.Game.Player;

/// <summary>
/// Orbits the camera round the player by the look pad; while that is idle, running sideways swings it.
/// </summary>
public class CharacterCameraManager : SceneComponent
{
    private const float PadDeadZone = 0.1f;
    private const float JoystickDivisor = 1.5f;
    private const float LookSmoothing = 12;
    private const float ZoomSmoothTime = 0.1f;

    public required FollowRig followCamera;

    /// <summary>The object that the rig follows; its rotation is the camera's direction.</summary>
    public required SceneObject followTarget;
    public float followDistance = 5;
    public float followMinDistance = 2;
    public float followMaxDistance = 10;
    public float maxPitch = 80;
    public float minPitch = -80;

    /// <summary>Dragging up looks up.</summary>
    public bool invertLook = true;

    /// <summary>Degrees of yaw and of pitch for a unit of look input.</summary>
    public Vector2 lookSensitivity = new(1.5f, 1.25f);
    public float _cameraTargetYaw;
    public float _cameraTargetPitch;

    private LookPad _lookPad = null!;
    private FloatingOnScreenStick joystick = null!;
    private float _followDistanceSmoothVelocity;
    private Vector2 currentLookInput;
    private float sensitivityMultiplier;
    private Action<object?>? updateCameraSensitivity;

    /// <summary>
    /// A positive value brings the camera nearer: from 5, an input of 1 gives 4. Only the wanted
    /// distance changes here; UpdateCamera eases the rig toward it.
    /// </summary>
    public virtual void AddControlZoomInput(float value) =>
        followDistance = Math.Clamp(followDistance - value, followMinDistance, followMaxDistance);

    public void AddControlYawInput(float value, float minValue, float maxValue)
    {
        if (value != 0)
            _cameraTargetYaw = MathLib.ClampAngle(_cameraTargetYaw + value, minValue, maxValue);
    }

    public void AddControlPitchInput(float value, float minValue, float maxValue)
    {
        // With invertLook on, an input of 2 lowers the pitch by 2 degrees, within the given
        // limits.
        float step = invertLook ? -value : value;
        if (step != 0)
            _cameraTargetPitch = MathLib.ClampAngle(_cameraTargetPitch + step, minValue, maxValue);
    }

    /// <summary>
    /// Pitch stays 0, so running never tilts the camera. A sideways input of 0.9 gives 0.6, which
    /// the default yaw sensitivity turns into 0.9 degrees.
    /// </summary>
    public Vector2 GetJoystickInput() => new(joystick.Input.X / JoystickDivisor, 0);

    /// <summary>Advances the smoothing by one frame.</summary>
    public Vector2 GetProcessedLookInput()
    {
        // A released pad still counts while its input is at least the dead zone; the joystick
        // takes over below that.
        bool usesPad = _lookPad.IsPressed || _lookPad.LookInput.Length() >= PadDeadZone;
        var target = usesPad ? _lookPad.LookInput * sensitivityMultiplier : GetJoystickInput();
        // Closes a share of the gap to the target: a frame of 1/60 second closes 12/60, or 0.2.
        // The clamp keeps a frame longer than 1/12 second from overshooting.
        return currentLookInput = Vector2.Lerp(currentLookInput, target, Maths.Clamp01(LookSmoothing * GameTime.Delta));
    }

    public void UpdateCamera()
    {
        followTarget.Transform.Rotation = Rotations.FromAngles(_cameraTargetPitch, _cameraTargetYaw);
        followCamera.CameraDistance = Maths.SmoothToward(
            followCamera.CameraDistance,
            followDistance,
            ref _followDistanceSmoothVelocity,
            ZoomSmoothTime,
            GameTime.Delta);
        followCamera.Follow();
    }

    protected override void OnCreate()
    {
        // The rig starts at the wanted distance, so there is no zoom to ease through at first.
        followCamera.CameraDistance = followDistance;
        var hud = Hud.Screen;
        (_lookPad, joystick) = (hud.LookPad, hud.JoyStick);
        sensitivityMultiplier = DataManager.Ins.GetSensitivity();
    }

    protected override void OnEnable()
    {
        // Kept in a field because OnDisable must pass the same delegate to remove it.
        updateCameraSensitivity = _ => sensitivityMultiplier = DataManager.Ins.GetSensitivity();
        this.RegisterListener(EventID.OnUpdateSetting, updateCameraSensitivity);
    }

    protected override void OnDisable() =>
        EventDispatcher.Existing?.RemoveListener(EventID.OnUpdateSetting, updateCameraSensitivity);

    protected override void OnFrame()
    {
        var look = GetProcessedLookInput() * lookSensitivity;
        if (!GameTime.IsStopped)
        {
            AddControlYawInput(look.X, -180, 180);
            AddControlPitchInput(look.Y, minPitch, maxPitch);
        }

        AddControlZoomInput(Host.Input.Axis(PlayerInput.WheelAxis));
    }

    protected override void OnAfterFrame() => UpdateCamera();
}
