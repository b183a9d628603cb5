using System.Runtime.CompilerServices;
using PilferLane.Engine.Rendering;
using PilferLane.Game.Content;

namespace PilferLane.Game.Scenes.Style;

/// <summary>Pictures of the icon models. Each is one sprite wherever it is used, so the window renders it once.</summary>
public static class Icons
{
    private static readonly ConditionalWeakTable<ModelDefinition, Sprite> Sprites = [];

    /// <summary>The picture of the model "icon.<paramref name="name"/>".</summary>
    public static Sprite Icon(this GameContent content, string name) =>
        Sprites.GetValue(content.Models["icon." + name], model => new ModelSprite(model) { Yaw = 15, Pitch = 10 });
}
