namespace PilferLane.Game.Core;

/// <summary>The tags that scene objects carry.</summary>
public static class GameTags
{
    public const string Player = "Player";
}
