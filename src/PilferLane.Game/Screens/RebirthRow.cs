using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Screens;

/// <summary>A card of the rebirth screen, which shows one <typeparamref name="T"/> as a picture with a title.</summary>
public abstract class RebirthRow<T> : SceneComponent
{
    public required TextWidget titleText;
    public required ImageWidget iconImage;

    public abstract void Setup(T item);
}
