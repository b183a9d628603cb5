using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.Figures;

/// <summary>
/// Keeps a character's own object, and with it the camera or the name tag, under its tumbling ragdoll,
/// and finds it walkable ground to get up on.
/// </summary>
public sealed class RagdollAnchor : SceneComponent
{
    private const float ProbeRadius = 0.05f;
    private const float ChestRadius = 0.25f;
    private const float ArmReach = 0.8f;

    /// <summary>The height at which the way to a standing place is tested, clear of kerbs and plinths.</summary>
    private const float KneeHeight = 0.5f;

    private static readonly LayerMask Barriers =
        LayerMask.Of(GameLayers.Default, GameLayers.Door, GameLayers.PlayerDoor, GameLayers.Fence, GameLayers.Barrier);

    public required Transform hips;

    /// <summary>How high the hips are when the figure stands.</summary>
    public required float hipHeight;

    private Vector3? placeOfBlow;

    /// <summary>Call this before the bodies are let go.</summary>
    public void GoDown()
    {
        if (placeOfBlow != null)
            return;

        placeOfBlow = Transform.Position;
        FetchStrayHips();
        ClearWalls();

        // In a tight corner, clearing one wall can push the body into the next.
        // And just after getting up away from where it lay, it still trails its character.
        if (!IsInReach(Transform.Position))
            hips.Position = Transform.Position + Vector3.UnitY * hipHeight;
    }

    public void GetUp()
    {
        if (placeOfBlow is not { } fallback)
            return;

        placeOfBlow = null;
        var place = PlaceUnderHips();
        if (Host.Navigation.TryFindNearest(place, float.MaxValue, out var walkable))
            place = IsInReach(walkable) ? walkable : fallback;

        // Facing across the hips' own axis, the figure rises without spinning round.
        MoveWithoutBody(place, Rotations.LookAlong(Vector3.Cross(hips.Right, Vector3.UnitY)));
    }

    protected override void OnFrame()
    {
        if (placeOfBlow != null)
            MoveWithoutBody(PlaceUnderHips(), Transform.Rotation);
    }

    /// <summary>
    /// While a figure rises, its body swings over from where it lay and may pass through a wall. Hit just then, it must
    /// fall on its own side.
    /// </summary>
    private void FetchStrayHips()
    {
        var standing = Transform.Position + Vector3.UnitY * hipHeight;
        var way = hips.Position - standing;
        if (Host.Physics.SphereCast(standing, ProbeRadius, way.Direction(), way.Length(), Barriers, out _))
            hips.Position = standing;
    }

    /// <summary>
    /// An animated arm may reach through a wall. Let go there, it would hook the whole body to that wall.
    /// </summary>
    private void ClearWalls()
    {
        for (int yaw = 0; yaw < 360; yaw += 45)
        {
            var outward = Rotations.FromYaw(yaw).Rotate(Vector3.UnitZ);
            var chest = hips.Position + Vector3.UnitY * ChestRadius;
            if (Host.Physics.SphereCast(chest, ChestRadius, outward, ArmReach - ChestRadius, Barriers, out var hit))
                hips.Position += hit.Normal.Flat() * (ArmReach - Vector3.Dot(chest - hit.Point, hit.Normal));
        }
    }

    private Vector3 PlaceUnderHips()
    {
        bool isNearGround = Host.Physics.SphereCast(
            hips.Position, ProbeRadius, -Vector3.UnitY, hipHeight - ProbeRadius, GameLayers.Ground, out var hit);
        return hips.Position - Vector3.UnitY * (isNearGround ? hit.Distance + ProbeRadius : hipHeight);
    }

    /// <summary>
    /// The nearest ground may lie behind a wall or a locked door, and getting up is no way through those.
    /// </summary>
    private bool IsInReach(Vector3 place)
    {
        var start = hips.Position with { Y = MathF.Max(hips.Position.Y, place.Y + KneeHeight) };
        var way = (place - start).Flat();
        return !Host.Physics.SphereCast(start, ProbeRadius, way.Direction(), way.Length(), Barriers, out _);
    }

    private void MoveWithoutBody(Vector3 position, Quaternion rotation)
    {
        var lying = (hips.Position, hips.Rotation);
        (Transform.Position, Transform.Rotation) = (position, rotation);
        (hips.Position, hips.Rotation) = lying;
    }
}
