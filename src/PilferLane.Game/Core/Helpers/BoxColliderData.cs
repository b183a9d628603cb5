namespace PilferLane.Game.Core.Helpers;

/// <summary>A box collider as an export lists it.</summary>
/// <param name="material">The name of its physics material.</param>
public sealed record BoxColliderData(
    string gameObjectPath, int colliderIndex, Vector3 center, Vector3 size, bool isTrigger, string? material);
