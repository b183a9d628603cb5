/*
 * Draws a banner strip and a card that folds out above it, each with its own AdFace handed to the
 * base class. Whether the card's object is active is the only record of the expanded state. The
 * button and OnEnable both go through SetExpanded, which switches the card, turns the chevron and
 * tells Toggled.
 */
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>
/// The second ad service's banner: a strip across the screen, with a button that unfolds a card above it.
/// </summary>
public sealed class CollapsibleBannerView : InlineAdView
{
    private readonly ScreenRect card;
    private readonly ScreenRect chevron;

    private CollapsibleBannerView(AdStage stage, ScreenRect strip, ScreenRect card)
        : base(stage, AdFace.AddRow(strip, null), AdFace.AddWide(card, Place.Centered(card.Size.X, card.Size.Y)))
    {
        this.card = card;
        ToggleButton = strip.AddButton("Toggle", Place.At(Anchor.Right, -10, 0, 48, 28), AdLook.Quiet);
        ToggleButton.Clicked += () => SetExpanded(!IsExpanded);
        chevron = ToggleButton.Rect.AddRect("Chevron", Place.Fill());
        // Two strokes leaning against each other make the chevron. They share one parent, so a
        // half turn of that parent flips the sign.
        chevron.AddStroke(-3.5f, length: 13, turn: 45);
        chevron.AddStroke(3.5f, length: 13, turn: -45);
    }

    public ButtonWidget ToggleButton { get; }

    public bool IsExpanded => card.Object.IsActiveSelf;

    /// <summary>Told whether the banner is now expanded. Without a listener the banner has no button.</summary>
    internal Action<bool>? Toggled
    {
        get;
        set => ToggleButton.Object.SetActive((field = value) != null);
    }

    internal static CollapsibleBannerView Add(ScreenRect canvas, AdStage stage)
    {
        var rect = AddHidden(canvas, "Collapsible banner", Place.AlongBottom(AdLook.BannerHeight));
        var strip = rect.AddBox("Strip", Place.Fill(), new BoxStyle(AdLook.Ink.WithAlpha(0.8f)));
        var card = AddHidden(rect, "Expanded", Place.At(Anchor.Bottom, 0, AdLook.BannerHeight + 8, 480, 180));
        return rect.Object.Add(new CollapsibleBannerView(stage, strip.Rect, card));
    }

    /// <summary>
    /// Each time the banner is enabled it starts folded. Toggled hears false only if the card was
    /// still open.
    /// </summary>
    protected override void OnEnable() => SetExpanded(false);

    private void SetExpanded(bool expanded)
    {
        if (expanded == IsExpanded)
            return;

        // The card switches before Toggled runs, so a listener that reads IsExpanded sees the new
        // state.
        card.Object.SetActive(expanded);
        chevron.Turn = expanded ? 180 : 0;
        Toggled?.Invoke(expanded);
    }
}
