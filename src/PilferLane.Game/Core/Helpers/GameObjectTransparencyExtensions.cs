/*
 * Passes each call straight to the helper, whose records are kept per thread, so fade and restore
 * must run on the same one.
 */
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core.Helpers;

/// <summary><see cref="MaterialTransparencyHelper"/> as operations of a scene object.</summary>
public static class GameObjectTransparencyExtensions
{
    public static void MakeTransparent(this SceneObject gameObject, float alpha) =>
        MaterialTransparencyHelper.MakeTransparent(gameObject, alpha);

    public static void RestoreToNormal(this SceneObject gameObject) =>
        MaterialTransparencyHelper.RestoreToNormal(gameObject);
}
