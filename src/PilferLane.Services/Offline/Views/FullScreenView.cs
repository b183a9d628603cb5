using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>
/// The interstitial, rewarded and app-open sample ads. While one is up the game stands still, makes no sound and takes
/// no input, like an app in the background.
/// </summary>
public sealed class FullScreenView : Widget
{
    public const int RewardSeconds = 5;

    private const float FadeSeconds = 0.15f;
    private const float SwayDegrees = 4;
    private const float SwaySpeed = 1.8f;

    private readonly AdFace face;
    private readonly ImageWidget countdown;
    private readonly TextWidget countdownText;
    private readonly TextWidget continueCaption;
    private readonly TextWidget earlyCloseNote;
    private Action<bool>? closed;
    private float watched;
    private int secondsLeft;

    private FullScreenView(ScreenRect canvas)
    {
        canvas.AddBox("Backdrop", Place.Fill(), new BoxStyle(AdLook.Ink.WithAlpha(0.92f)));
        face = AdFace.AddWide(canvas, Place.At(Anchor.Center, 0, 50, 1060, 480));
        var card = face.Background!.Rect;
        card.AddSampleMark(Anchor.TopLeft, 18, -18, height: 26);

        CloseButton = card.AddButton("Close", Place.At(Anchor.TopRight, -16, -16, 52, 52), AdLook.Ink.WithAlpha(0.6f));
        CloseButton.Rect.AddStroke(0, length: 28, turn: 45);
        CloseButton.Rect.AddStroke(0, length: 28, turn: -45);
        CloseButton.Clicked += Close;
        earlyCloseNote = card.AddText(
            "Early close",
            Place.At(Anchor.TopRight, -80, -16, 360, 52),
            "Close without the reward",
            new TextStyle(18, Color.White.WithAlpha(0.85f)) { Align = Anchor.Right });

        var below = Place.At(Anchor.Center, 0, -256, 380, 72);
        ContinueButton = canvas.AddButton("Continue", below, AdLook.Go);
        ContinueButton.Clicked += Close;
        continueCaption = ContinueButton.AddCaption("", 30);
        countdown = canvas.AddBox("Countdown", below, new BoxStyle(Color.White.WithAlpha(0.14f), BoxStyle.Round));
        countdownText = countdown.Rect.AddText("Text", Place.Fill(), "", new TextStyle(30, AdLook.Cream));
    }

    public bool IsShown => Object.IsActiveSelf;

    /// <summary>The format on screen, or the last one that was.</summary>
    public FullScreenKind Kind { get; private set; }

    /// <summary>The cross, which can be used at any time.</summary>
    public ButtonWidget CloseButton { get; }

    /// <summary>The large button, which a rewarded ad shows only once its countdown is over.</summary>
    public ButtonWidget ContinueButton { get; }

    internal static FullScreenView Add(ScreenRect canvas) => canvas.Object.Add(new FullScreenView(canvas));

    internal void Show(FullScreenKind kind, HouseAd ad, Action<bool> onClosed)
    {
        (Kind, closed, watched) = (kind, onClosed, 0);
        face.Show(ad);
        continueCaption.Text = kind == FullScreenKind.Rewarded ? "Collect reward" : "Continue to game";
        ShowCountdown(kind == FullScreenKind.Rewarded ? RewardSeconds : 0);
        Rect.Opacity = 0;
        Object.SetActive(true);
    }

    protected override void OnEnable() => Host.SetSuspended(this, true);

    protected override void OnDisable() => Host.SetSuspended(this, false);

    protected override void OnFrame()
    {
        // An ad in a minimised window is not being watched.
        if (!Host.IsInBackground)
            watched += GameTime.RealDelta;
        Rect.Opacity = Maths.Clamp01(watched / FadeSeconds);
        face.Picture.Rect.Turn = SwayDegrees * MathF.Sin(watched * SwaySpeed);

        int seconds = Math.Max((int)MathF.Ceiling(RewardSeconds - watched), 0);
        if (seconds < secondsLeft)
            ShowCountdown(seconds);
    }

    private void ShowCountdown(int seconds)
    {
        secondsLeft = seconds;
        countdownText.Text = $"Reward in {seconds}";
        countdown.Object.SetActive(seconds > 0);
        earlyCloseNote.Object.SetActive(seconds > 0);
        ContinueButton.Object.SetActive(seconds == 0);
    }

    private void Close()
    {
        if (closed is not { } listener)
            return;

        // The ad stays up until the answer is in, so that play never runs between the two.
        bool earnedReward = Kind == FullScreenKind.Rewarded && secondsLeft == 0;
        closed = null;
        ServiceFaults.Later(() =>
        {
            Object.SetActive(false);
            listener(earnedReward);
        });
    }
}
