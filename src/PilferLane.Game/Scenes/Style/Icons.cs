using PilferLane.Engine.Rendering;
using PilferLane.Game.Content;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The short way to the icons.</summary>
public static class Icons
{
    /// <summary>One of the icons that <see cref="ScreenPictures"/> lists.</summary>
    public static Sprite Icon(this GameContent content, string name) => content.Pictures.Icons[name];
}
