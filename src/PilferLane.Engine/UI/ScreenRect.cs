using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.UI;

/// <summary>
/// Gives its object a rectangle on the screen, anchored in the nearest rectangle above it in the hierarchy.
/// Later children lie over earlier ones, and children over their parent.
/// </summary>
public sealed class ScreenRect(Place place) : SceneComponent
{
    public Place Place { get; set; } = place;

    /// <summary>Where the centre is, from the anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => Place.Position;
        set => Place = Place with { Position = value };
    }

    /// <summary>The size beyond what the anchors span; with a single anchor, the whole size.</summary>
    public Vector2 Size
    {
        get => Place.Size;
        set => Place = Place with { Size = value };
    }

    public float Scale { get; set; } = 1;

    /// <summary>Degrees anticlockwise.</summary>
    public float Turn { get; set; }

    /// <summary>Fades the rectangle together with everything in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>
    /// Whether a press stops here instead of going on to what lies beneath. Pressable widgets turn it on.
    /// </summary>
    public bool TakesPresses { get; set; }

    /// <summary>Whether whatever sticks out of this rectangle is neither drawn nor pressed.</summary>
    public bool ClipsChildren { get; set; }

    public RectFrame Frame => Within(ParentFrame);

    /// <summary>The centre in window pixels.</summary>
    public Vector2 ScreenPosition
    {
        get => Frame.ToScreen.Translation;
        set
        {
            var parent = ParentFrame;
            AnchoredPosition = parent.ToLocal(value) - Anchors(parent).Center;
        }
    }

    public RectFrame ParentFrame => Transform.Parent?.Object.GetInParents<ScreenRect>()?.Frame ?? Host.UI.Window;

    public bool IsWithin(SceneObject ancestor)
    {
        for (var step = Transform; step != null; step = step.Parent)
        {
            if (step.Object == ancestor)
                return true;
        }

        return false;
    }

    internal RectFrame Within(in RectFrame parent)
    {
        var anchors = Anchors(parent);
        var toParent = Turn == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(float.DegreesToRadians(Turn));
        toParent *= Scale;
        toParent.Translation = anchors.Center + Place.Position;
        return new RectFrame(anchors.Size + Place.Size, toParent * parent.ToScreen);
    }

    private Bounds Anchors(in RectFrame parent) =>
        new(parent.Area.At(Place.AnchorMin), parent.Area.At(Place.AnchorMax));
}
