using System.Runtime.InteropServices;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// What the main camera shows of the world in one frame. It is filled again and again without garbage.
/// </summary>
public sealed class WorldDrawList
{
    // A full town at its most detailed seldom has more of one mesh in one batch in view.
    private const int UsualShapesPerMesh = 256;

    private readonly Occlusion occlusion = new();
    private readonly ModelCollector models;
    private readonly LabelCollector labels;
    private readonly List<WorldQuad> shadows = [];
    private readonly List<PlacedPicture> pictures = [];
    private (Visuals? Source, int Version) sceneryOrigin;

    public WorldDrawList()
    {
        models = new ModelCollector(Shapes, occlusion);
        labels = new LabelCollector(occlusion);
    }

    public Viewpoint View { get; private set; }

    public Scenery Scenery { get; private set; } = new([]);

    public ShapeList Shapes { get; } = new(UsualShapesPerMesh);

    public ReadOnlySpan<WorldQuad> Shadows => CollectionsMarshal.AsSpan(shadows);

    public ReadOnlySpan<PlacedPicture> Pictures => CollectionsMarshal.AsSpan(pictures);

    /// <summary>The labels' glyphs from back to front; each label's outlines come before its letters.</summary>
    public ReadOnlySpan<WorldQuad> Glyphs => labels.Glyphs;

    /// <param name="scale">
    /// The share of the screen's width and height that the picture is drawn at. Curves are made of as few pieces as
    /// the pixels drawn need, while what is left out as too small stays as on the screen.
    /// </param>
    public void Collect(Camera camera, float scale = 1)
    {
        var visuals = camera.Host.Visuals;
        var view = View = new Viewpoint(camera, camera.Host.ScreenSize);
        if (sceneryOrigin != (visuals, visuals.SceneryVersion))
            (Scenery, sceneryOrigin) = (new Scenery(visuals.Models), (visuals, visuals.SceneryVersion));

        occlusion.Draw(Scenery.Walls, view);
        Shapes.Clear();
        SightLine? sight = camera.Subject is { } subject ? new SightLine(view.Position, subject.Position) : null;
        foreach (var block in Scenery.Blocks)
            models.Add(block, view, scale);
        foreach (var model in visuals.Models)
        {
            if (!Scenery.IsPlaced(model))
                models.Add(model, view, sight, scale);
        }
        Shapes.Sort(view.Position);

        shadows.Clear();
        foreach (var shadow in visuals.Shadows)
            ShadowCollector.Add(shadows, shadow, Scenery.Surfaces, view);

        pictures.Clear();
        foreach (var picture in visuals.Pictures)
            AddPicture(picture, view);

        labels.Collect(visuals.Labels, view, camera.Subject?.Position);
    }

    private void AddPicture(WorldPicture picture, in Viewpoint view)
    {
        var face = new Face(picture.Transform);
        if (picture.Sprite == null || !face.IsSeen(view, picture.Size))
            return;

        var quad = WorldQuad.Around(face.Center, face.Across * picture.Size.X, face.Up * picture.Size.Y, Color.White);
        pictures.Add(new PlacedPicture(picture.Sprite, quad));
    }
}
