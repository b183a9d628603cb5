using System.Diagnostics.CodeAnalysis;

namespace PilferLane.Engine.Scenes;

/// <summary>The one test for references into a scene: what has been destroyed counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
