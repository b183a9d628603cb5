using PilferLane.Engine.Physics;

namespace PilferLane.Game.Player;

/// <summary>The downward cast with which the player feels for ground.</summary>
internal static class GroundProbe
{
    /// <summary>How far above the feet the cast starts.</summary>
    public const float StartHeight = 0.1f;

    public static bool Cast(CharacterMover mover, CharacterConfig config, float radius, float distance, out CastHit hit)
    {
        var origin = mover.Transform.Position + Vector3.UnitY * StartHeight;
        return mover.Host.Physics.SphereCast(
            origin, radius, -Vector3.UnitY, distance, config.groundLayer, out hit, ignore: mover);
    }
}
