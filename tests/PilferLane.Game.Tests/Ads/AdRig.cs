using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using PilferLane.Engine;
using PilferLane.Game.Ads;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Game.Scenes.Town;
using PilferLane.Game.Screens;
using PilferLane.Harness;
using PilferLane.Services.Offline;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Game.Tests.Ads;

/// <summary>
/// The real start of the game, leading into a game scene with the screens and the ad policy but no town.
/// </summary>
internal sealed class AdRig : HeadlessHost
{
    public const string Android = """{ "platform": "Android" }""";

    private static readonly ConcurrentDictionary<string, GameContent> Variants = new();

    /// <param name="settings">Fields that replace those of services.json.</param>
    public AdRig(string? settings = null, string? dataFolder = null)
        : base(dataFolder: dataFolder, logLevel: LogLevel.Information)
    {
        Content = settings == null ? ShippedContent.Value : Variants.GetOrAdd(settings, ContentWith);
        Services = GameBoot.Start(Host, Content);
        Host.Scenes.Register(SceneNames.Game, root =>
        {
            CoreSetup.AddManagers(root, Content);
            AdScenery.AddAdPolicy(root, Content);
            return Task.CompletedTask;
        });
    }

    public GameContent Content { get; }

    public OfflineServices Services { get; }

    public ServiceFaults Faults => Services.Faults;

    public AdStage Stage => Services.Stage;

    public ManagerAds Manager => ManagerAds.ins!;

    public CustomManagerAds Facade => CustomManagerAds.Ins;

    /// <summary>The seconds between ad breaks, as the content's remote settings give them.</summary>
    public int Period => (int)Content.Services.RemoteDefaults[ConfigRemote.TimeShowAdsKey];

    public bool IsLoading => Host.Scenes.ActiveSceneName != SceneNames.Game;

    public bool ShowsBanner => Stage.Banner.IsShown || Stage.CollapsibleBanner.IsShown;

    /// <summary>Long enough for a chain of quick answers.</summary>
    public void Settle() => RunSeconds(0.5);

    /// <summary>Sits through the loading screen and closes the app-open ad, as a player would.</summary>
    public AdRig Play()
    {
        RunUntil(() => !IsLoading || Stage.FullScreen.IsShown);
        if (Stage.FullScreen.IsShown)
            this.Click(Stage.FullScreen.ContinueButton);
        RunUntil(() => !IsLoading);
        UIManager.Ins.OpenUI<UIGamePlay>();
        Facade.OpenBanner();
        Settle();
        return this;
    }

    public void CloseAd()
    {
        this.Click(Stage.FullScreen.CloseButton);
        Settle();
    }

    public void WatchRewardedAd()
    {
        RunSeconds(FullScreenView.RewardSeconds + 0.1);
        this.Click(Stage.FullScreen.ContinueButton);
        Settle();
    }

    public void MinimiseAndRestore()
    {
        Host.IsInBackground = true;
        RunFrame();
        Host.IsInBackground = false;
        RunFrame();
    }

    public bool Shows(FullScreenKind kind) => Stage.FullScreen.IsShown && Stage.FullScreen.Kind == kind;

    public int Logged(string start) => Log.Messages.Count(line => line.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The details of each line of a report file that tells of this event.</summary>
    public List<JsonNode?> Reports(string file, string eventName) =>
    [
        .. File.ReadLines(Path.Combine(DataFolder, file))
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["event"] == eventName)
            .Select(line => line["details"]),
    ];

    private static GameContent ContentWith(string settings)
    {
        using var copy = new ContentCopy();
        copy.Edit("services.json", services =>
        {
            foreach (var (field, value) in JsonNode.Parse(settings)!.AsObject())
                services[field] = value!.DeepClone();
        });
        return copy.Load();
    }
}
