using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.World;

/// <summary>
/// Sizes a toy's trigger for what it is doing. Walking for sale it reaches across the stream of walkers, so that a
/// player at the edge of the lane meets every toy that passes; elsewhere it is narrow, so that a figure in a row of
/// slots never touches two neighbours. Only its width changes: ahead and behind, it reaches as far on sale as off it.
/// </summary>
public sealed class ToyReach : SceneComponent
{
    public required BoxCollider trigger;
    public Vector3 forSale = Vector3.One;
    public Vector3 elsewhere = Vector3.One;

    /// <summary>Called as the toy goes on sale or off it, before the physics can see the old size.</summary>
    public void Fit(bool isForSale) => trigger.Size = isForSale ? forSale : elsewhere;
}
