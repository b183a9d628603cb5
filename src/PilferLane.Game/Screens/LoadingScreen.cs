using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Ads;
using PilferLane.Game.Scenes;
using PilferLane.Services.Placements;

namespace PilferLane.Game.Screens;

/// <summary>
/// Fills a bar while the game scene is built behind it, and lets that scene take over when the bar is full.
/// </summary>
public sealed class LoadingScreen : SceneComponent
{
    /// <summary>Seconds of game time, however soon the scene is ready.</summary>
    public const float loadingTime = 7;

    /// <summary>How long before the end the medium rectangle gives way to the app-open ad.</summary>
    private const float AdLead = 0.1f;

    public required ImageWidget fillImage;
    public required TextWidget loadingText;
    public required IPlacementService inGameAds;

    private SceneLoad? asyncOperation;

    protected override void OnStart()
    {
        asyncOperation = Host.Scenes.Load(SceneNames.Game);
        asyncOperation.AllowActivation = false;
        fillImage.TweenFill(1, loadingTime)
            .WithEase(Ease.OutCubic)
            .OnUpdate(() => loadingText.Text = $"Loading... {fillImage.FillAmount * 100:0}%")
            .OnComplete(() => asyncOperation.AllowActivation = true);
        StartRoutine(SwitchAds());
        inGameAds.Start();
    }

    private static IEnumerator<Wait> SwitchAds()
    {
        yield return Wait.Seconds(loadingTime - AdLead);
        if (!ManagerAds.ins.Exists())
            throw new InvalidOperationException("The loading scene has no ad manager.");

        ManagerAds.ins.HideMRecAds();
        ManagerAds.ins.ShowAppOpenAd();
    }
}
