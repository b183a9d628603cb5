using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Game.Player;

/// <summary>
/// Lowers the camera's aim while the player is down. Aimed at head height, a near camera would lose a lying body below
/// the edge of the screen.
/// </summary>
public sealed class CameraDip : SceneComponent
{
    private const float LyingLift = 0.5f;
    private const float SmoothTime = 0.25f;

    public required FollowRig rig;
    public required ICharacterIdentity player;

    private float standingLift;
    private float liftVelocity;

    protected override void OnCreate() => standingLift = rig.Lift;

    protected override void OnFrame()
    {
        float wanted = player.IsDown ? LyingLift : standingLift;
        rig.Lift = Maths.SmoothToward(rig.Lift, wanted, ref liftVelocity, SmoothTime, GameTime.Delta);
    }
}
