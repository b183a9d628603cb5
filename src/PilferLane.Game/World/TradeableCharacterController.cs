using PilferLane.Engine;
using PilferLane.Engine.Animation;
using PilferLane.Engine.Audio;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Core.Helpers;
using PilferLane.Game.Screens;

namespace PilferLane.Game.World;

/// <summary>
/// A toy in the world. Its <see cref="State"/> says where it is, and the steps in this file are the only ones that
/// change the state or the marks that go with it: the spawner, the slots, the bases and the thieves ask for them.
/// </summary>
public sealed partial class TradeableCharacterController : SceneComponent
{
    /// <summary>How see-through a toy is while a thief carries its copy.</summary>
    public const float StolenAlpha = 0.5f;

    public NavigationAgent? navMeshAgent;
    public Animator? animator;
    public TradeableCharacterText? tradeableCharacterText;
    public ToyReach? reach;

    /// <summary>Below this share of its speed the toy is shown standing.</summary>
    public float velocityThreshold = 0.05f;
    public string speedParameterName = "Speed";

    private SOTradeableCharacterData currentData = null!;
    private CharacterSpawnerManager spawnerManager = null!;

    /// <summary>Where it walks when it is bought.</summary>
    private Transform? target;
    private float shownSpeed;
    private UIInteractTradeable? uiInteractTradeable;

    // Made with the copy: it is enabled every time it comes out of its pool, the first time in play.
    private readonly Action<object?> onCharacterBuy;
    private readonly Action<object?> onCharacterSell;

    public TradeableCharacterController() => (onCharacterBuy, onCharacterSell) = (OnCharacterBuy, OnCharacterSell);

    public ToyState State { get; private set; }

    /// <summary>Belongs to a base's owner: on its way there, on a slot or in a thief's hands.</summary>
    public bool isOwned { get; private set; }

    /// <summary>Walking for sale. Its trigger reaches across the lane meanwhile.</summary>
    public bool IsBeingTracked
    {
        get;
        private set
        {
            field = value;
            reach?.Fit(value);
        }
    }

    /// <summary>A thief is carrying it.</summary>
    public bool isStolen => State == ToyState.CarriedByThief;

    /// <summary>Its owner or, while it is for sale, the player once they have touched it.</summary>
    public ICharacterIdentity? characterIdentity { get; private set; }

    public CharacterSlotController? CharacterSlotController { get; private set; }

    /// <summary>An opponent has bought it.</summary>
    public bool isSold { get; private set; }

    /// <summary>An opponent has reserved it.</summary>
    public bool isBeingPurchased { get; private set; }

    /// <summary>Whoever came into its trigger last.</summary>
    public ICharacterIdentity? nearbyCharacterIdentity { get; private set; }

    /// <summary>
    /// Changes whenever this copy goes back to its pool. Whoever keeps hold of a toy over several frames
    /// remembers the number, because the same copy may since have come out again as another toy.
    /// </summary>
    public int Life { get; private set; }

    public SOTradeableCharacterData CharacterData => currentData;

    /// <summary>The animator of the model, whose object a thief copies and fades.</summary>
    public Animator? Animator => animator;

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

    /// <summary>Fills in the references that the template has left out.</summary>
    public void Validate()
    {
        navMeshAgent ??= Object.Get<NavigationAgent>();
        animator ??= Object.GetInChildren<Animator>();
        tradeableCharacterText ??= Object.GetInChildren<TradeableCharacterText>();
        reach ??= Object.Get<ToyReach>();
    }

    // The steps from state to state, in the order of a toy's life; the walk home that both purchases take is private,
    // at the end. A copy that comes out of its pool leaves the opponents' marks of an earlier life behind.

    /// <summary>Out of its pool and down the lane, for sale.</summary>
    internal void WalkForSale(Transform from, Vector3 to)
    {
        (isSold, isBeingPurchased) = (false, false);
        Transform.Position = from.Position;
        Transform.Rotation = from.Rotation;
        Object.SetActive(true);
        SetDestination(to);
        (State, isOwned) = (ToyState.WalkingForSale, false);
        IsBeingTracked = true;
    }

    /// <summary>Out of its pool for a base that places it at once.</summary>
    internal void ComeOutForDirectAssignment()
    {
        (isSold, isBeingPurchased) = (false, false);
        Object.SetActive(true);
        State = ToyState.MadeForDirectAssignment;
        IsBeingTracked = false;
    }

    /// <summary>An opponent takes the toy without paying; false when it is no longer for sale.</summary>
    public bool OnAIGetBuy(ICharacterIdentity characterIdentity)
    {
        if (!CanBeBought)
            return false;

        OnSetICharacterIdentity(characterIdentity);
        WalkHome();
        characterIdentity.HomeBaseManager!.AddToIncomingQueue(this);
        AudioManager.Ins.PlaySFX3D(CharacterData.characterSound, Transform.Position);
        return true;
    }

    /// <summary>
    /// Hands the toy to a new owner, or to the player who may buy it: a purchase, a theft or a touch on the lane.
    /// Placing it is up to the caller.
    /// </summary>
    public void OnSetICharacterIdentity(ICharacterIdentity characterIdentity)
    {
        this.characterIdentity = characterIdentity;
        target = characterIdentity.BaseAddress;
    }

    /// <summary>
    /// Stands the toy on the slot that has taken it, as the slot's owner's. One that a thief has picked up on its way
    /// home stays in the thief's hands meanwhile. It is given the slot, not only the place to stand, because the toy
    /// keeps its own link to the slot and takes the slot's owner as its own.
    /// </summary>
    public void OnCharacterAssignSlot(CharacterSlotController slot)
    {
        CharacterSlotController = slot;
        navMeshAgent?.Warp(slot.positionTf.Position);

        // Facing the slot's middle, upright: where the two stand at different heights, it would lean.
        Transform.Rotation = Rotations.LookAlong((slot.Transform.Position - Transform.Position).Flat());
        (isOwned, characterIdentity) = (true, slot.Owner);
        IsBeingTracked = false;
        if (!isStolen)
            State = ToyState.Placed;
    }

    /// <summary>
    /// A thief has picked the toy up, or its carry has ended, delivered or not. The toy stays where it was, and then
    /// stands or walks there again. The thief names itself: an opponent picks a toy up from further off than the toy's
    /// trigger reaches, so whoever came into the trigger last may be the owner or a passer-by, who would then be blamed
    /// and chased.
    /// </summary>
    public void OnCharacterStolen(bool isStolen, ICharacterIdentity thief)
    {
        if (isStolen)
            State = ToyState.CarriedByThief;
        else if (this.isStolen)
            State = CharacterSlotController != null ? ToyState.Placed : ToyState.WalkingToOwnersBase;
        tradeableCharacterText?.SetAllTextVisibility(!isStolen, isStolen);

        var information = new StolenInformation(isStolen, characterIdentity?.CharacterName, thief);
        this.PostEvent(EventID.OnStolenInformation, information);
        if (!isStolen || characterIdentity?.GetTransform().Object.Tag != GameTags.Player)
            return;

        AudioManager.Ins.PlaySFX2D("GetSteal");
        Hud.Notify($"Your {CharacterData.characterName} has been stolen by {thief.CharacterName}!", Color.Red);
        Haptics.Vibrate();
    }

    /// <summary>
    /// The first step of a completed theft: the victim's slot lets the toy go without pay, or the victim's base gives
    /// up the place that it kept for it. The toy is still in the thief's hands, and still the victim's. A place kept
    /// for a toy that will never come would count the victim's base fuller for as long as the game runs.
    /// </summary>
    internal void LeaveForThief()
    {
        var slot = CharacterSlotController;
        CharacterSlotController = null;
        slot?.OnCharacterStolen();
        characterIdentity?.HomeBaseManager?.RemoveFromIncomingQueue(this);
    }

    /// <summary>Sends the toy back to its pool, without an owner and ready to walk for sale again.</summary>
    public void OnReSellCharacter()
    {
        CharacterSlotController = null;
        spawnerManager.ReturnCharacterToPool(this, CharacterData);
        (characterIdentity, isOwned) = (null, false);
        IsBeingTracked = true;
    }

    /// <summary>
    /// Puts the toy away, which its spawner then keeps or destroys. One that leaves in the middle of a theft loses the
    /// theft's marks.
    /// </summary>
    internal void EnterPool()
    {
        if (isStolen)
        {
            tradeableCharacterText?.SetAllTextVisibility(true, false);
            animator?.Object.RestoreToNormal();
        }

        State = ToyState.IdleInPool;
        Life++;
        Object.SetActive(false);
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

    /// <summary>Off the lane and on the way to its owner's base, where a place is kept for it.</summary>
    private void WalkHome()
    {
        spawnerManager.RemoveFromTracking(this, CharacterData);
        (State, isOwned) = (ToyState.WalkingToOwnersBase, true);
        IsBeingTracked = false;
        if (target != null)
            SetDestination(target.Position);
    }
}
