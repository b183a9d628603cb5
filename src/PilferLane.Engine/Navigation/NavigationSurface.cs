using PilferLane.Engine.Navigation.Baking;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Navigation;

/// <summary>Gives a scene its walkable ground: while it is active, agents walk on its map.</summary>
public sealed class NavigationSurface : SceneComponent
{
    public required NavigationMap Map { get; init; }

    /// <summary>Bakes a map a slice a frame. See <see cref="BakerFor"/>.</summary>
    public static async Task<NavigationMap> Bake(SceneObject root, LayerMask layers, Vector3 start)
    {
        var baker = BakerFor(root, layers, start);
        while (true)
        {
            if (baker.BakeSlice() is { } map)
                return map;
            await Wait.NextFrame();
        }
    }

    /// <summary>Takes stock of the solid boxes and the obstacles under a root, which need not be active yet.</summary>
    /// <param name="layers">The layers of the boxes that are walked on or around.</param>
    /// <param name="start">A point on open ground. The map holds what can be walked to from there.</param>
    public static NavigationBaker BakerFor(SceneObject root, LayerMask layers, Vector3 start)
    {
        var solids = BoxCollider.SolidsUnder(root)
            .Where(box => layers.Contains(box.Object.Layer))
            .Select(box => new NavigationBox(box.WorldCenter, box.WorldHalfSize * 2, box.WorldRotation));
        var obstacles = root.GetAllInChildren<NavigationObstacle>(includeInactive: true)
            .Select(obstacle => obstacle.Box);
        return new NavigationBaker([.. solids], [.. obstacles], start);
    }

    protected override void OnEnable() => Host.Navigation.Use(Map);

    protected override void OnDisable() => Host.Navigation.Use(null);
}
