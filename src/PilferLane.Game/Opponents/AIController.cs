using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Opponents.BehaviourTree;
using PilferLane.Game.Opponents.Leaves;
using PilferLane.Game.World;

namespace PilferLane.Game.Opponents;

/// <summary>
/// One computer-controlled opponent: who it is to the world, and the behaviour tree that decides what it does in each
/// frame. What the tree's leaves can make it do is in the files on movement and combat.
/// </summary>
public sealed partial class AIController : SceneComponent, ICharacterIdentity
{
    private const float BuyingChance = 0.3f;
    private const float StealingDistance = 20;

    /// <summary>For what an opponent without settings still has to know.</summary>
    private static readonly AIBotSettings DefaultSettings = new();

    public required NavigationAgent agent;

    /// <summary>Two levels below the name tag that turns to the camera.</summary>
    public required WorldLabel nameText;

    public AiAnimationController? animController;

    /// <summary>The walker that the opponent last chose to buy.</summary>
    public TradeableCharacterController? targetTradeable;

    private AIBotSettings? botSettings;
    private string characterName = "";
    private bool isStolen;
    private Transform? thiefTransform;
    private Action<object?>? onChaseThief;
    private BTNode? behaviorTreeRoot;
    private StealCharacterNode? stealing;
    private TimedRoutine intelligenceCoroutine;

    public ICharacterIdentity CharacterIdentity => this;

    public Transform? BaseAddress { get; set; }

    public HomeBaseManager? HomeBaseManager { get; set; }

    public string CharacterName => characterName;

    public AIBotSettings? Settings => botSettings;

    /// <summary>Whether one of this opponent's toys is being carried off.</summary>
    public bool IsStolen => isStolen;

    public Transform? ThiefTransform => thiefTransform;

    /// <summary>The player's toy that this opponent is carrying off.</summary>
    public TradeableCharacterController? CarriedToy => stealing?.Carried;

    /// <summary>The player's toy that this opponent has set out to take, or carries.</summary>
    public TradeableCharacterController? StealTarget => stealing?.Target;

    internal bool HasRoomAtHome => HomeBaseManager is { IsAnyFloorAvailable: false };

    internal Transform? LockPoint => HomeBaseManager?.Floors[0].lockPoint;

    private Transform NameTag => nameText.Transform.Parent!.Parent!;

    public Transform GetTransform() => Transform;

    public void SetupBotSetting(AIBotSettings? botSettings)
    {
        this.botSettings = botSettings;
        InitializeBot();
    }

    /// <summary>Draws a new speed. The tree is not rebuilt, so it keeps its detection range.</summary>
    public void UpdateSettings(AIBotSettings newSettings)
    {
        botSettings = newSettings;
        SetupNavMeshAgent();
    }

    public void SetTheftInfo(bool stolen, Transform? thief)
    {
        (isStolen, thiefTransform) = (stolen, thief);
        if (stolen && thief.Exists())
            Log.Info($"{CharacterName} detected theft by {thief.Object.Name}");
    }

    protected override void OnEnable()
    {
        WorldCameraFollowManager.Ins.Register(NameTag);
        EventDispatcher.Ins.RegisterListener(EventID.OnStolenInformation, onChaseThief = OnChaseThief);
    }

    protected override void OnFrame()
    {
        stealing?.DropLostCause();
        LeaveIfShutIn();
        if (IsKnockedBack)
            HandleKnockback();
        else
            behaviorTreeRoot?.Evaluate();
        delayedMoves.PassDueOrdersTo(agent);
    }

    protected override void OnDisable()
    {
        WorldCameraFollowManager.Existing?.Unregister(NameTag);
        EventDispatcher.Existing?.RemoveListener(EventID.OnStolenInformation, onChaseThief);
        intelligenceCoroutine.Stop();
        delayedMoves.Clear();
    }

    private void InitializeBot()
    {
        animController?.Initialize();
        nameText.Text = characterName = DataManager.Ins.LoadRandomPlayerName();
        SetupNavMeshAgent();
        BuildTree();
        intelligenceCoroutine = StartRoutine(IntelligenceUpdateCoroutine());
    }

    /// <summary>
    /// The branches in order of urgency; the first that doesn't fail has the opponent for this frame.
    /// </summary>
    private void BuildTree()
    {
        stealing = new StealCharacterNode(this, StealingDistance);
        behaviorTreeRoot = new Selector(
        [
            new ChaseThief(this),
            new ProtectBase(this),
            new Sequence([new ConditionNode(() => StealCharacterNode.ShouldAttemptStealing(this)), stealing]),
            new KnockbackNode(this),
            new Sequence(
            [
                new ConditionNode(() => HasRoomAtHome && GameRandom.Value() < BuyingChance),
                new FindCharacterToBuyNode(this),
                new MoveToTradeableNode(this),
                new BuyCharacterNode(this),
            ]),
            new Sequence(
            [
                new IsPlayerInRange(this, DetectionRange),
                new MoveToTarget(this),
                new AttackPlayer(this),
                new GoToLockBase(this),
            ]),
            new PatrolNode(this),
        ]);
    }

    private IEnumerator<Wait> IntelligenceUpdateCoroutine()
    {
        while (Settings != null)
        {
            yield return Wait.Seconds(Settings.DecisionDelay);
            if (Settings?.ShouldMakeIntelligentDecision() == true)
                AdjustBehaviorBasedOnIntelligence();
        }
    }

    private static void AdjustBehaviorBasedOnIntelligence()
    {
        // Nothing to adjust: the leaves read the intelligence themselves.
    }

    private void OnChaseThief(object? payload)
    {
        if (payload is not StolenInformation theft)
        {
            Log.Warning($"Unexpected event payload: {payload}");
            return;
        }

        Log.Info($"Stolen: {theft.ownerName}");
        if (theft.ownerName == CharacterName)
            SetTheftInfo(theft.isStolen, theft.thief?.GetTransform());
    }
}
