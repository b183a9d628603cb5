using PilferLane.Engine.Animation;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;

namespace PilferLane.Game.World;

/// <summary>
/// A toy in the world: walking for sale, walking to its buyer's base, standing on a slot or being stolen.
/// </summary>
public sealed partial class TradeableCharacterController : SceneComponent
{
    public NavigationAgent? navMeshAgent;
    public Animator? animator;
    public TradeableCharacterText? tradeableCharacterText;
    public ToyReach? reach;

    /// <summary>Below this share of its speed the toy is shown standing.</summary>
    public float velocityThreshold = 0.05f;
    public string speedParameterName = "Speed";

    public bool isOwned;

    /// <summary>Walking for sale.</summary>
    public bool IsBeingTracked
    {
        get;
        set
        {
            field = value;
            reach?.Fit(value);
        }
    }

    /// <summary>Its owner or, while it is for sale, the player once they have touched it.</summary>
    public ICharacterIdentity? characterIdentity;

    private SOTradeableCharacterData currentData = null!;
    private CharacterSpawnerManager spawnerManager = null!;

    /// <summary>Where it walks when it is bought.</summary>
    private Transform? target;
    private float shownSpeed;

    // Made with the copy: it is enabled every time it comes out of its pool, the first time in play.
    private readonly Action<object?> onCharacterBuy;
    private readonly Action<object?> onCharacterSell;

    public TradeableCharacterController() => (onCharacterBuy, onCharacterSell) = (OnCharacterBuy, OnCharacterSell);

    public SOTradeableCharacterData CharacterData => currentData;

    /// <summary>The animator of the model, whose object a thief copies and fades.</summary>
    public Animator? Animator => animator;

    public CharacterSlotController? CharacterSlotController { get; internal set; }

    /// <summary>
    /// Changes whenever this copy goes back to its pool. Whoever keeps hold of a toy over several frames
    /// remembers the number, because the same copy may since have come out again as another toy.
    /// </summary>
    public int Life { get; private set; }

    public void Initialize(SOTradeableCharacterData data, CharacterSpawnerManager spawnerManager)
    {
        currentData = data;
        this.spawnerManager = spawnerManager;
        tradeableCharacterText?.SetupWithNumbers(
            data.characterName,
            GameUtility.RarityToColoredString(data.rarity),
            data.incomePerSecond,
            GameUtility.FormatCurrency(data.purchasePrice, 2),
            data.characterMutations == CharacterMutations.Normal
                ? ""
                : GameUtility.MutationToColoredString(data.characterMutations));
    }

    public void SetDestination(Vector3 destination) => navMeshAgent?.WalkTo(destination);

    public bool HasReachedDestination() => navMeshAgent == null
        || (!navMeshAgent.IsPathPending && navMeshAgent.RemainingDistance <= navMeshAgent.StoppingDistance);

    public void StopMovement() => navMeshAgent?.ClearPath();

    public bool IsWalking() => navMeshAgent?.Velocity.Length() > velocityThreshold;

    public void SetMovementSpeed(float speed) => navMeshAgent?.Speed = speed;

    public void OnCharacterAssignSlot(Transform tf) => navMeshAgent?.Warp(tf.Position);

    /// <summary>Fills in the references that the template has left out.</summary>
    public void Validate()
    {
        navMeshAgent ??= Object.Get<NavigationAgent>();
        animator ??= Object.GetInChildren<Animator>();
        tradeableCharacterText ??= Object.GetInChildren<TradeableCharacterText>();
        reach ??= Object.Get<ToyReach>();
    }

    internal void BeginNewLife() => Life++;

    /// <summary>Clears what an earlier life has left on a copy that comes out of its pool.</summary>
    internal void ResetForSpawn()
    {
        isSold = isBeingPurchased = false;
        ClearTheft();
    }

    protected override void OnEnable()
    {
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterBuy, onCharacterBuy);
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterSell, onCharacterSell);
    }

    protected override void OnDisable()
    {
        EventDispatcher.Existing?.RemoveListener(EventID.OnCharacterBuy, onCharacterBuy);
        EventDispatcher.Existing?.RemoveListener(EventID.OnCharacterSell, onCharacterSell);
    }

    protected override void OnStart() => animator?.SetFloat(speedParameterName, 0);

    protected override void OnFrame()
    {
        if (navMeshAgent == null || animator == null)
            return;

        float share = navMeshAgent.Velocity.Length() / navMeshAgent.Speed;
        float speed = share >= velocityThreshold ? share : 0;
        if (speed != shownSpeed)
            animator.SetFloat(speedParameterName, shownSpeed = speed);
    }
}
