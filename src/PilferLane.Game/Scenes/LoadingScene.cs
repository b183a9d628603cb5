/*
 * Assembles the loading scene under a given root: services first, then the street with its camera,
 * backdrop and marching toys, and last a canvas with title, tip and progress bar. The
 * LoadingScreen added to the canvas gets the bar's fill, the progress text and the ad placements.
 * ToyParade receives the spacing and speed for the toys.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;
using PilferLane.Services;

namespace PilferLane.Game.Scenes;

/// <summary>
/// The first scene: the title, a parade of toys and the bar. Its middle is left to the scenery, because the medium
/// rectangle will stand there.
/// </summary>
public static class LoadingScene
{
    // Puts the sun behind the viewer.
    private const float StreetYaw = -45;

    // Turned from the way they march toward the viewer, so that their faces show.
    private const float ToyYaw = 140;
    private const float ToySpacing = 2.15f;
    private const float ToySpeed = 0.9f;

    private const string Title = "Pilfer Lane";
    private const float TitleSize = 112;

    /// <summary>
    /// A fraction of the window, so the title keeps its relative height, 89.5% of the way up,
    /// whatever the window's size.
    /// </summary>
    private static readonly Vector2 TitleAnchor = new(0.5f, 0.895f);

    private static readonly Color[] TitleColors =
        [Palette.Gold, Palette.Orange, Palette.Pink, Palette.Teal, Palette.Green, Palette.Blue];

    public static void Build(SceneObject root, GameContent content, IServices services)
    {
        ServiceSetup.Add(root, content.Services, services);
        AddStreet(root.AddChild("Street"), content);

        var canvas = ScreenCanvas.Create("Loading screen", root.Transform);
        AddTitle(canvas);
        AddTip(canvas, content.Loading.Tips);
        var fill = canvas.AddBar(Place.At(Anchor.Bottom, 0, 46, 680, 44), Palette.Green);
        // AddBar returns the fill, whose parent is the groove. The text goes into the groove,
        // beside the fill and over it, so that it belongs to the whole bar. Both null checks are
        // waived, so this relies on AddBar giving the fill a parent that holds a ScreenRect.
        var groove = fill.Transform.Parent!.Object.Get<ScreenRect>()!;
        canvas.Object.Add(new LoadingScreen
        {
            fillImage = fill,
            loadingText = groove.AddText("Progress", Place.Fill(0, 3, 0, 0), "", Lettering.Bold(24)),
            inGameAds = services.Placements,
        });
    }

    private static void AddStreet(SceneObject street, GameContent content)
    {
        // The camera, backdrop and parade are all children of the street and turn with it, so this
        // changes how the light falls but not what the camera frames.
        street.Transform.LocalRotation = Rotations.FromYaw(StreetYaw);
        street.AddChild("Camera", new Vector3(0, 3.2f, -18.5f)).Add(new Camera { FieldOfView = 28 });
        ModelRenderer.Attach(street.AddChild("Backdrop"), content.Loading.Backdrop).IsScenery = true;

        var parade = street.AddChild("Parade");
        foreach (var model in content.Loading.Parade)
        {
            var toy = parade.AddChild(model.Name);
            toy.Transform.LocalRotation = Rotations.FromYaw(ToyYaw);
            toy.Add(new GroundShadow());
            // This Speed is a parameter of the toy's animation; how fast the parade moves is set
            // apart from it, by ToySpeed.
            AnimatedModels.AddToy(toy, content, model).SetFloat("Speed", 1);
        }

        // Added after the loop, when the toys are already its children. They were all created at
        // the parade's own position, with no offsets of their own.
        parade.Add(new ToyParade { spacing = ToySpacing, speed = ToySpeed });
    }

    private static void AddTitle(ScreenRect canvas)
    {
        var title = canvas.AddRect("Title", new Place(TitleAnchor, TitleAnchor, Vector2.Zero, new Vector2(900, 136)));
        title.Turn = 2;
        var style = Lettering.Bold(TitleSize) with { Outline = 0.1f };

        // Copies beneath give the letters the thickness of moulded plastic.
        foreach (int drop in (int[])[10, 5])
            title.AddText("Edge", Place.Fill(0, -drop, 0, drop), Title, style with { Color = Palette.Ink });
        // The coloured letters go on last, over the dark copies. Those use the plain title, since
        // colour tags would override their ink. Each copy is the same box moved down by 10 or 5.
        title.AddText("Letters", Place.Fill(), string.Concat(Title.Select(Painted)), style);

        var ribbon = title.AddBox("Ribbon", Place.At(Anchor.Bottom, 0, -36, 420, 38), Boxes.Plate).Rect;
        ribbon.AddText("Motto", Place.Fill(), "Buy them. Guard them. Pinch them.", Lettering.Bold(21, Palette.Cream));
    }

    /// <summary>
    /// Wraps one character in a colour tag, cycling through the six colours. The space counts too:
    /// it is index 6 and takes gold, so the L after it gets orange.
    /// </summary>
    private static string Painted(char letter, int index)
    {
        var color = TitleColors[index % TitleColors.Length].Lighter(0.15f);
        // Expects channels from 0 to 1 and cuts off fractions: 0.5 gives 127, written 7F. X2 sets
        // only a minimum of two digits, so a channel above 1 would write three and spoil the tag.
        return $"<color=#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}>{letter}</color>";
    }

    /// <summary>
    /// Picks one tip while the scene is built; nothing here replaces it afterwards.
    /// </summary>
    private static void AddTip(ScreenRect canvas, IReadOnlyList<string> tips) =>
        canvas.AddText("Tip", Place.AlongBottom(34, gap: 8, inset: 40), GameRandom.Pick(tips), Lettering.Bold(22));
}
