using PilferLane.Engine.Scenes;
using PilferLane.Game.World;

namespace PilferLane.Game.Core;

/// <summary>
/// What the player and every opponent are to the world: someone who owns a base, steals and gets hit.
/// </summary>
public interface ICharacterIdentity
{
    /// <summary>Where this owner's toys walk to; set when the base takes its owner.</summary>
    Transform? BaseAddress { get; set; }

    HomeBaseManager? HomeBaseManager { get; set; }

    string CharacterName { get; }

    /// <summary>Knocked down and not up again yet. Someone who is down can't hit, buy or start a theft.</summary>
    bool IsDown { get; }

    /// <summary>Knocks the character away from the attacker's position; 0 or less means its default force.</summary>
    void TakeDamage(Vector3 position, float forceAmount);

    Transform GetTransform();
}
