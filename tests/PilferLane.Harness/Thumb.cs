using PilferLane.Engine;
using PilferLane.Engine.Navigation;

namespace PilferLane.Harness;

/// <summary>
/// A finger of its own on the movement stick, which leaves the mouse free for buttons. It runs no frames itself.
/// Its paths take no notice of doors, because the player passes through those of the own base.
/// </summary>
public sealed class Thumb(HeadlessGame game)
{
    /// <summary>How near to a goal steering can be relied on to get.</summary>
    public const float Reach = 0.35f;

    private const int Pointer = 41;
    private const int FramesPerPlan = 10;
    private const float SlowingDistance = 0.8f;
    private const float GentlestPush = 0.15f;

    private readonly WalkableGround ground = new(game.Manager.navMeshSurface!.Map);
    private readonly Route route = new();
    private Vector2? pressedAt;
    private Vector3 plannedGoal;
    private int framesUntilPlan;

    /// <summary>Pushes the stick along the path to a goal. Call it before every frame.</summary>
    public void SteerTo(Vector3 goal)
    {
        var position = game.Player.Transform.Position;
        var footing = ground.Nearest(position)!.Value;
        if (--framesUntilPlan < 0 || goal != plannedGoal)
        {
            route.Plan(ground, footing, plannedGoal = goal);
            framesUntilPlan = FramesPerPlan;
        }

        route.SkipPassedCorners(ground, footing);
        float strength = Math.Clamp(route.LengthFrom(footing) / SlowingDistance, GentlestPush, 1);
        Push((route.NextCorner - position).Flat().Direction() * strength);
    }

    /// <summary>Pushes the stick toward a direction in the world, fully for a length of 1.</summary>
    public void Push(Vector3 direction)
    {
        var (input, stick) = (game.Host.Input, game.Hud.JoyStick);
        if (pressedAt != null && !stick.circleLimit.Object.IsActive)
            Lift();
        if (pressedAt == null)
        {
            // A screen that lies over the stick would take the press instead.
            if (!game.CanReach(stick))
                return;
            input.Press((pressedAt = game.BoundsOf(stick).Center).Value, Pointer);
        }

        var eye = game.Host.MainCamera!.Transform;
        var push = new Vector2(
            Vector3.Dot(direction, eye.Right.Flat().Direction()),
            Vector3.Dot(direction, eye.Forward.Flat().Direction()));
        float pixelsPerUnit = 1 / (stick.Rect.Frame.ToLocal(Vector2.UnitX) - stick.Rect.Frame.ToLocal(Vector2.Zero)).X;
        input.Move(pressedAt.Value + push * stick.movementRange * pixelsPerUnit, Pointer);
    }

    public void Lift()
    {
        if (pressedAt != null)
            game.Host.Input.Release(Pointer);
        pressedAt = null;
        framesUntilPlan = 0;
    }
}
