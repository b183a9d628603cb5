using System.Runtime.CompilerServices;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Game.Content;
using PilferLane.Game.Core;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes;
using PilferLane.Game.Screens;
using PilferLane.Game.World;
using PilferLane.Services.Offline;

namespace PilferLane.Harness;

/// <summary>
/// The whole game without a window. Once constructed it has played its first frame in the town;
/// saved toys and the opponents' arrive over the next seconds, as they do for a player.
/// </summary>
public sealed class HeadlessGame : HeadlessHost
{
    private static readonly ConditionalWeakTable<GameContent, Lazy<NavigationMap>> BakedMaps = [];

    private readonly GameOptions options;

    public HeadlessGame(GameOptions? options = null)
        : base((options ??= new GameOptions()).Seed, options.DataFolder, flushSaves: options.FlushSaves)
    {
        this.options = options;
        try
        {
            Content = options.Content ?? ShippedContent.Value;
            Start();
        }
        catch
        {
            // Or the thread could never run another game.
            Dispose();
            throw;
        }
    }

    public GameContent Content { get; }

    /// <summary>Present when the game came through the loading scene.</summary>
    public OfflineServices? Services { get; private set; }

    public GameManager Manager => field ??= GameManager.Ins;

    public DataManager Data => field ??= DataManager.Ins;

    public AdvancedCharacterController Player => (AdvancedCharacterController)Manager.characterIdentity.Value!;

    /// <summary>The player's first.</summary>
    public IReadOnlyList<HomeBaseManager> Bases => Manager.homeBaseManagers;

    public HomeBaseManager PlayerBase => Bases[0];

    public CharacterSpawnerManager Spawner => Manager.CharacterSpawnerManager!;

    public UIGamePlay Hud => field ??= UIManager.Ins.GetUI<UIGamePlay>();

    public UIInteractTradeable Prompt => Hud.UIInteractTradeable;

    public float Money => Data.GetCurrentMoney();

    /// <summary>The player's thumb on the stick, for steering frame by frame.</summary>
    public Thumb Thumb => field ??= new Thumb(this);

    /// <summary>Walks by the stick along a navigation path.</summary>
    /// <exception cref="TimeoutException">The player did not get there in time.</exception>
    public void WalkTo(Vector3 point)
    {
        if (!TryWalkTo(() => point, () => Player.Transform.DistanceTo(point) <= Thumb.Reach))
            throw new TimeoutException($"The player got to {Player.Transform.Position} but not to {point}.");
    }

    /// <summary>Follows a goal that may move until a condition holds, and tells whether it did in time.</summary>
    public bool TryWalkTo(Func<Vector3> goal, Func<bool> until, double maxSeconds = 60)
    {
        for (double walked = 0; !until() && walked < maxSeconds; walked += FrameSeconds)
        {
            Thumb.SteerTo(goal());
            RunFrame();
        }

        bool arrived = until();
        Thumb.Lift();
        RunFrame();
        return arrived;
    }

    /// <summary>Walks up to a toy until the prompt shows it.</summary>
    public bool TryApproach(TradeableCharacterController toy) =>
        TryWalkTo(() => toy.Transform.Position, () => Prompt.IsUIActive() && Prompt.Target == toy);

    /// <summary>
    /// Holds the prompt for as long as it takes to buy, sell or steal, keeping up with a toy that walks.
    /// </summary>
    public void HoldPrompt()
    {
        var toy = Prompt.Target!.Transform;
        double held = 0;
        this.Press(Prompt);
        TryWalkTo(() => toy.Position, () => (held += FrameSeconds) > Prompt.holdTime + 0.1 || !Prompt.IsUIActive());
        this.Release();
    }

    /// <summary>Puts a new toy on the first free slot of a base, as if its owner had bought it.</summary>
    public TradeableCharacterController Stock(HomeBaseManager home, string characterId)
    {
        var toy = Spawner.SpawnCharacterForDirectAssignment(Content.Characters[characterId])!;
        toy.OnSetICharacterIdentity(home.characterIdentity!);
        home.SetTradeableCharacterToFreeSlot(toy);
        return toy;
    }

    /// <summary>Stocks every free slot of a base, each with the toy that is named next.</summary>
    public void FillUp(HomeBaseManager home, Func<string> nextToy)
    {
        while (!home.IsAnyFloorAvailable)
            Stock(home, nextToy());
    }

    private void Start()
    {
        options.Prepare?.Invoke(Host);
        if (options.ThroughLoadingScene)
            Services = GameBoot.Start(Host, Content);
        Services?.Faults.FailureChance = options.ServiceFailureChance;
        Host.Scenes.Register(SceneNames.Game, BuildTown);
        if (!options.ThroughLoadingScene)
            Host.Scenes.Load(SceneNames.Game);

        // The ad that follows the loading bar waits for a click.
        var ad = Services?.Stage.FullScreen;
        RunUntil(() => IsInTown() || (ad is { IsShown: true } && this.CanReach(ad.ContinueButton)));
        if (!IsInTown())
            this.Click(ad!.ContinueButton);
        RunUntil(IsInTown);
        RunFrame();
    }

    private bool IsInTown() => Host.Scenes.ActiveSceneName == SceneNames.Game;

    private async Task BuildTown(SceneObject root)
    {
        await GameScene.Build(root, Content, town => Task.FromResult(SharedMap(town)));
        if (!options.Opponents)
            root.GetInChildren<GameManager>()!.homeBaseManagers.RemoveRange(1, Content.Map.Bases.Length - 1);
        if (!options.Ads)
            root.GetInChildren<CustomManagerAds>()!.offAds = true;
    }

    /// <summary>Baked in one go, so that the first game of a process takes as many frames as every later one.</summary>
    private NavigationMap SharedMap(SceneObject town)
    {
        var baker = NavigationSurface.BakerFor(town, GameScene.NavigationLayers, Content.Map.LaneStart);
        return BakedMaps.GetValue(Content, _ => new Lazy<NavigationMap>(baker.BakeAll)).Value;
    }
}
