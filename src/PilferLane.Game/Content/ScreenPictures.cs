using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content;

/// <summary>
/// The pictures that screens ask for by name. A screen is made when it is first opened, so they are all looked up
/// here: a missing model then stops the game at its start, and not in the middle of play.
/// </summary>
public sealed class ScreenPictures
{
    private static readonly string[] IconNames =
    [
        "attack", "bag", "camera", "clock", "coin", "coins", "floor", "index", "jump",
        "lock", "music", "play", "rebirth", "settings", "skins", "slot", "sound", "store",
    ];

    internal ScreenPictures(ModelLibrary models)
    {
        Icons = IconNames.ToDictionary(
            name => name,
            name => new ModelSprite(models.Required($"icon.{name}")) { Yaw = 15, Pitch = 10, Outline = 0.034f });
        AdBreakToy = new ModelSprite(models.Required("toy.steeps"));
    }

    /// <summary>By name; outlined as boldly as the boxes and the letters beside them.</summary>
    public IReadOnlyDictionary<string, ModelSprite> Icons { get; }

    public Sprite AdBreakToy { get; }
}
