using PilferLane.Engine.Rendering;
using PilferLane.Game.Content;

namespace PilferLane.Game.Scenes.Style;

/// <summary>Pictures of the icon models, outlined as boldly as the boxes and the letters beside them.</summary>
public static class Icons
{
    /// <summary>The picture of the model "icon.<paramref name="name"/>".</summary>
    public static Sprite Icon(this GameContent content, string name) =>
        new ModelSprite(content.Models["icon." + name]) { Yaw = 15, Pitch = 10, Outline = 0.034f };
}
