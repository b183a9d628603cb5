using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Screens;

/// <summary>Fits a plate round a text and fades it with the text, which then reads against any view.</summary>
public sealed class TextBacking : SceneComponent
{
    private static readonly Vector2 Padding = new(56, 20);

    public required TextWidget text;
    public required ScreenRect plate;

    protected override void OnAfterFrame()
    {
        plate.Opacity = text.Alpha;
        if (plate.Opacity > 0)
            plate.Size = text.Extent + Padding;
    }
}
