namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>Lays a ground shadow on the surface under its owner.</summary>
internal static class ShadowCollector
{
    private const float Range = 60;
    private const float FadeLength = 15;
    private const float HighestOwner = 9;
    private const float Darkness = 0.42f;

    // Feet stand on colliders, and so inside any pad that lies on top of one.
    private const float DeepestFeet = 0.4f;

    // Enough to win the depth test, and to clear the next layer of paving.
    private const float Lift = 0.035f;

    private static readonly Color Tint = Color.FromRgb(0x141238);

    public static void Add(List<WorldQuad> quads, GroundShadow shadow, GroundSurfaces surfaces, in Viewpoint view)
    {
        var owner = shadow.Transform.Position;
        float nearness = Maths.Clamp01((Range - Vector3.Distance(owner, view.Position)) / FadeLength);
        if (nearness == 0
            || !view.Sees(owner, HighestOwner)
            || !TryFindGround(shadow, surfaces, owner + Vector3.UnitY * DeepestFeet, out var point, out var normal))
        {
            return;
        }

        float closeness = Maths.Clamp01(1 - (owner.Y - point.Y) / HighestOwner);
        float width = 2 * shadow.Radius * shadow.Transform.Scale.X * float.Lerp(0.5f, 1, closeness);
        var across = Vector3.Cross(normal, Vector3.UnitZ).Direction() * width;
        var color = Tint.WithAlpha(Darkness * nearness * closeness);
        quads.Add(WorldQuad.Around(point + normal * Lift, across, Vector3.Cross(across, normal), color));
    }

    /// <summary>Most owners are toys that stand still, so the search is made again only when one has moved.</summary>
    private static bool TryFindGround(
        GroundShadow shadow, GroundSurfaces surfaces, Vector3 from, out Vector3 point, out Vector3 normal)
    {
        if (shadow.Ground is not { } ground || ground.Surfaces != surfaces || ground.From != from)
        {
            bool isFound = surfaces.TryFind(from, HighestOwner, out point, out normal);
            shadow.Ground = ground = new ShadowGround(surfaces, from, isFound, point, normal);
        }

        (point, normal) = (ground.Point, ground.Normal);
        return ground.IsFound;
    }
}
