/*
 * Creates a canvas under the given parent and puts the UIManager on the canvas's own object. The
 * manager gets no finished list of screens but a function, which calls Templates with the captured
 * content.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes.Layouts;

namespace PilferLane.Game.Scenes.Managers;

/// <summary>Gives a scene its canvas and the screen manager, with the template of every screen.</summary>
public static class ScreenSetup
{
    public static UIManager AddManager(SceneObject parent, GameContent content)
    {
        var canvas = ScreenCanvas.Create("Screens", parent.Transform);
        // Nothing in Templates runs here: the templates are made when loadTemplates is called, and
        // made anew if it is called again.
        return canvas.Object.Add(new UIManager
        {
            CanvasParentTF = canvas.Transform,
            loadTemplates = () => Templates(content),
        });
    }

    private static ITemplate<UICanvas>[] Templates(GameContent content) =>
    [
        HudTemplate.Create(content),
        StoreTemplate.Create(content),
        RebirthTemplate.Create(content),
        IndexTemplate.Create(content),
        SkinShopTemplate.Create(content),
        SettingsTemplate.Create(content),
        BagTemplate.Create(content),
        OfferTemplates.Coin(content),
        OfferTemplates.AdBreak(content),
    ];
}
