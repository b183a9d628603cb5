using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Ads;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Core.Helpers;
using PilferLane.Game.Opponents;
using PilferLane.Game.Screens;

namespace PilferLane.Game.World;

/// <summary>
/// Owns the game scene. It hands the first base to the player and every other to a new opponent,
/// stocks them in the background, and is where the player's purchases come in.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    private const int FrameRate = 60;

    /// <summary>A marker for each place where a base can stand.</summary>
    public Transform[] spawnPoints = [];
    public required ITemplate<AIController> aiPrefab;

    /// <summary>The template from which the authoring commands make bases.</summary>
    public ITemplate<HomeBaseManager>? homeBaseManager;
    public CharacterSpawnerManager? characterSpawnerManager;

    /// <summary>The player.</summary>
    [RequireInterface(typeof(ICharacterIdentity))]
    public required InterfaceReference<ICharacterIdentity> characterIdentity;

    /// <summary>Every base, the player's first.</summary>
    public List<HomeBaseManager> homeBaseManagers = [];

    /// <summary>The parent of the bases that the authoring commands make.</summary>
    public Transform? map;
    public NavigationSurface? navMeshSurface;
    public IReadOnlyList<AIBotSettings> botSettings = [];
    public AICharacterDistributionSettingsSO? distributionSettingsSO;

    /// <summary>The fresh start followed by each rebirth; the stored rebirth level is an index into it.</summary>
    public required IReadOnlyList<SORebirthLevelData> rebirthLevelData;

    private readonly List<AIController> characters = [];

    public CharacterSpawnerManager? CharacterSpawnerManager => characterSpawnerManager;

    public IReadOnlyList<AIController> Opponents => characters;

    public ICharacterIdentity Player => characterIdentity.Value!;

    public HomeBaseManager? GetPlayerBase() => homeBaseManagers is [{ isPlayer: true } first, ..] ? first : null;

    public HomeBaseManager? GetAIBase(int index) => index > 0 ? homeBaseManagers.ElementAtOrDefault(index) : null;

    public List<HomeBaseManager> GetAllAIBases() => [.. homeBaseManagers.Skip(1)];

    public List<HomeBaseManager> GetAllBases() => [.. homeBaseManagers];

    /// <summary>The player's purchase of a walker. A refusal changes nothing but the notification.</summary>
    public void OnBuyTradeableCharacter(TradeableCharacterController tradeableCharacter)
    {
        if (!tradeableCharacter.CanBeBought)
            return;

        var home = Player.HomeBaseManager!;
        int price = tradeableCharacter.CharacterData.purchasePrice;
        if (home.IsAnyFloorAvailable)
        {
            Hud.Notify("Your base is full. Sell some characters before you can recruit new ones!", Color.White);
        }
        else if (DataManager.Ins.GetCurrentMoney() < price)
        {
            Hud.Notify("Not Enough Money!", Color.White);
        }
        else
        {
            // The price and the toy's reservation reach the save together, so that a paid toy is never lost.
            Host.Save.InOneWrite(() =>
            {
                DataManager.Ins.DecreaseMoney(price);

                // Named at the purchase as well as at the touch, so that a paid toy walks to the base that paid for it
                // however the purchase was asked for.
                tradeableCharacter.OnSetICharacterIdentity(Player);
                this.PostEvent(EventID.OnCharacterBuy, tradeableCharacter);
                home.AddToIncomingQueue(tradeableCharacter);
            });
        }
    }

    protected override void OnCreate()
    {
        Host.TargetFrameRate = FrameRate;
        CustomManagerAds.Ins.OpenBanner();
    }

    protected override void OnStart()
    {
        UIManager.Ins.OpenUI<UIGamePlay>();
        foreach (var marker in spawnPoints)
            marker.Object.SetActive(false);
        AudioManager.Ins.PlayBGM("Velmora", crossfade: true);
        Initialization();
    }

    private void Initialization()
    {
        if (homeBaseManagers.Count == 0)
        {
            Log.Error("No houses found! Please run 'Generate House' first.");
            return;
        }

        MovePlayerIn(homeBaseManagers[0]);
        foreach (var aiBase in GetAllAIBases())
            MoveOpponentIn(aiBase);
        AssignCharactersAsync().Forget();
    }

    private void MovePlayerIn(HomeBaseManager home)
    {
        home.SetUpIdentity(Player, isPlayer: true);

        // The player walks through these doors; opponents' paths end at them.
        SceneObject[] doors = [home.GetDoorFloor(1)!, home.GetDoorFloor(2)!];
        foreach (var door in doors)
        {
            door.Layer = GameLayers.PlayerDoor;
            door.Get<NavigationObstacle>()!.Enabled = true;
        }

        Player.GetTransform().Position = doors[0].Transform.Position;
        int level = Math.Min(DataManager.Ins.GetCurrentRebirth(), rebirthLevelData.Count - 1);
        home.SetRebirthLevel(rebirthLevelData[level]);
        home.ExpectSavedCharacters();
    }

    private void MoveOpponentIn(HomeBaseManager aiBase)
    {
        var opponent = aiPrefab.Instantiate();
        opponent.SetupBotSetting(GameRandom.Pick(botSettings));
        opponent.SetNavmeshDestinationImmediately(aiBase.floors[0].floorTransform.Position);
        characters.Add(opponent);
        aiBase.SetUpIdentity(opponent, isPlayer: false);
    }
}
