using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.Rendering;

/// <summary>
/// Outlined rich text in the world, centred on its object. It reads correctly from its +z side and is not seen from
/// behind; walls hide it, and it fades away before it gets too small to read.
/// </summary>
public sealed class WorldLabel : SceneComponent
{
    // At this many times its size, a label's capitals are about six pixels high in the default window.
    private const float DefaultRangeInSizes = 85;
    private const float SmallestShare = 0.25f;
    private const float UnlimitedHeight = 100;

    // Room for a name, a rarity or an amount, so that a pooled label that comes back with another makes no garbage.
    private const int UsualCharacters = 32;

    private readonly float? range;
    private readonly ShownText content = new(UsualCharacters);
    private readonly TextLayout layout = new(UsualCharacters);

    public string Text
    {
        get => content.Text;
        set => content.Text = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The size of the type in world units; capitals are about three quarters of it high.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>A text wider than this, in world units, shrinks to fit. With 0 it never does.</summary>
    public float MaxWidth { get; init; }

    /// <summary>Clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.FromRgb(0x241A3D);

    /// <summary>
    /// The distance from the camera at which the label has faded out. By default it follows the size.
    /// </summary>
    public float Range
    {
        get => range ?? Size * DefaultRangeInSizes;
        init => range = value;
    }

    /// <summary>The distance from the camera within which it is gone, as it would fill the screen.</summary>
    public float NearRange { get; set; } = 1.8f;

    /// <summary>The model that it is written on, as faint as the label turns while the model gives way.</summary>
    public ModelRenderer? Board { get; set; }

    /// <summary>Off for a label that lies on a floor, and would otherwise peep over its edge.</summary>
    public bool ShowsFromBelow { get; init; } = true;

    internal LabelStack? Stack { get; private set; }

    internal bool IsBlank => content.Characters.IsEmpty;

    /// <summary>The text set into glyphs. Only labels that come into view pay for that.</summary>
    internal TextLayout Layout
    {
        get
        {
            var format = MaxWidth > 0
                ? new TextFormat(Size) { Box = new Vector2(MaxWidth, UnlimitedHeight), MinSize = Size * SmallestShare }
                : new TextFormat(Size);
            layout.Set(Host.UI.Typeface, content.Characters, format);
            return layout;
        }
    }

    /// <summary>For a text that changes often: makes no string.</summary>
    public void SetText(ReadOnlySpan<char> characters) => content.Set(characters);

    protected override void OnEnable()
    {
        Stack = Object.GetInParents<LabelStack>();
        Host.Visuals.Labels.Add(this);
    }

    protected override void OnDisable() => Host.Visuals.Labels.Remove(this);
}
