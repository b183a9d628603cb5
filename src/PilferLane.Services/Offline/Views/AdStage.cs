using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>Everything that the offline services draw over the game. It outlives the scenes.</summary>
public sealed class AdStage : SceneComponent
{
    private const int InlineOrder = 100;
    private const int FullScreenOrder = 110;
    private const int ConsentOrder = 120;

    private readonly IReadOnlyList<HouseAd> ads;
    private readonly ScreenRect inline;
    private int nextAd;
    private bool wasInBackground;

    private AdStage(SceneObject root, IReadOnlyList<HouseAd> ads)
    {
        this.ads = ads;

        // Each run starts at another ad, without a draw that would shift the game's own random numbers.
        nextAd = (int)((uint)root.Host.Setup.Seed % ads.Count);

        inline = ScreenCanvas.Create("Inline ads", root.Transform, InlineOrder);
        Banner = PlainBannerView.Add(inline, this);
        CollapsibleBanner = CollapsibleBannerView.Add(inline, this);
        Rectangle = RectangleView.Add(inline, this);
        FullScreen = FullScreenView.Add(AddBlocker(root, "Full-screen ad", FullScreenOrder));
        ConsentForm = ConsentFormView.Add(AddBlocker(root, "Consent form", ConsentOrder));
    }

    /// <summary>Raised with true when the window is minimised, and with false when it is restored.</summary>
    internal event Action<bool>? BackgroundChanged;

    public PlainBannerView Banner { get; }

    public CollapsibleBannerView CollapsibleBanner { get; }

    public RectangleView Rectangle { get; }

    public FullScreenView FullScreen { get; }

    public ConsentFormView ConsentForm { get; }

    /// <summary>One density-independent unit is one canvas unit, so ads scale with the game's own screens.</summary>
    internal float Density => Host.UI.PixelsPerUnit;

    private bool IsGameCovered => FullScreen.IsShown || ConsentForm.IsShown;

    internal static AdStage Create(IReadOnlyList<HouseAd> ads)
    {
        var root = new SceneObject("Sample ads", active: false);
        var stage = root.Add(new AdStage(root, ads));
        root.KeepAcrossScenes();
        root.SetActive(true);
        return stage;
    }

    internal HouseAd NextAd() => ads[nextAd = (nextAd + 1) % ads.Count];

    /// <summary>Puts an ad up and gives null, or gives the reason why it cannot.</summary>
    /// <param name="closed">Told whether a reward was earned.</param>
    internal ServiceError? ShowFullScreen(FullScreenKind kind, Action<bool> closed)
    {
        if (IsGameCovered)
            return new ServiceError("Another ad or the consent form is showing.");

        FullScreen.Show(kind, NextAd(), closed);
        return null;
    }

    protected override void OnFrame()
    {
        if (wasInBackground != Host.IsInBackground)
            BackgroundChanged?.Invoke(wasInBackground = Host.IsInBackground);
    }

    // Never two ads at once: the small ones would show through the backdrop.
    protected override void OnAfterFrame() => inline.Opacity = IsGameCovered ? 0 : 1;

    private static ScreenRect AddBlocker(SceneObject root, string name, int sortOrder)
    {
        var canvas = ScreenCanvas.Create(name, root.Transform, sortOrder, blocksInput: true);
        canvas.Object.SetActive(false);
        return canvas;
    }
}
