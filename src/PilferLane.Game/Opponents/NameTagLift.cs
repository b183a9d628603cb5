using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Opponents.Leaves;

namespace PilferLane.Game.Opponents;

/// <summary>
/// Keeps a name tag just above its opponent: low over a lying body, and high enough to leave a carried toy in sight.
/// </summary>
public sealed class NameTagLift : SceneComponent
{
    public const float StandingHeight = 2.3f;

    private const float LyingHeight = 1.7f;
    private const float GapOverToy = 0.3f;
    private const float Pace = 8;

    public required AIController opponent;

    protected override void OnFrame()
    {
        float height = Transform.LocalPosition.Y;
        float wanted = WantedHeight();
        if (height != wanted)
            Transform.LocalPosition = Vector3.UnitY * Maths.StepToward(height, wanted, Pace * GameTime.Delta);
    }

    private float WantedHeight()
    {
        if (opponent.CarriedToy?.Animator?.Object.Get<ModelRenderer>()?.Model is not { } toy)
            return opponent.IsDown ? LyingHeight : StandingHeight;

        float toyHeight = StealCharacterNode.CarriedScale * (toy.Max.Y - toy.Min.Y);
        return StealCharacterNode.CarriedHeight + toyHeight + GapOverToy;
    }
}
