using PilferLane.Game.Content;

namespace PilferLane.Harness;

/// <summary>The game's own content, loaded once for all the games of a process.</summary>
public static class ShippedContent
{
    private static readonly Lazy<GameContent> Content = new(() => new GameContent(ContentFolder.Shipped));

    public static GameContent Value => Content.Value;
}
