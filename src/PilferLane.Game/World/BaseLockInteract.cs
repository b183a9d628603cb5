using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.World;

/// <summary>The pad on which a base's owner locks one of its floors.</summary>
public sealed class BaseLockInteract : SceneComponent
{
    public required HomeBaseManager homeBaseManager;

    /// <summary>The floor's place in the base's list, counted from 1.</summary>
    public int floorData = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<ICharacterIdentity>()?.HomeBaseManager == homeBaseManager)
            homeBaseManager.StartLockFloor(floorData);
    }
}
