using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Figures;
using PilferLane.Game.Opponents.BehaviourTree;
using PilferLane.Game.World;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>
/// Robs the player over many frames: chooses the dearest toy within reach, walks to it, and carries a copy home on its
/// head. The toy itself stays on its slot, faded, until the copy is delivered.
/// </summary>
public sealed class StealCharacterNode(AIController ai, float maxStealDistance) : BTNode
{
    internal const float CarriedHeight = 2;
    internal const float CarriedScale = 0.8f;

    private const float stealRange = 2;
    private const float DeliveryRange = 3;
    private const float ThievingIntelligence = 0.4f;
    private const float ChancePerIntelligence = 0.25f;

    private readonly List<TradeableCharacterController> candidates = [];
    private readonly ToyCarry carry =
        new(ai.CharacterIdentity, ai.Transform, CarriedScale, CarriedHeight, ai.animController);

    private TradeableCharacterController? targetToSteal;
    private bool isStealingInProgress;

    /// <summary>The toy that the opponent has picked up and not yet delivered.</summary>
    public TradeableCharacterController? Carried => carry.Toy;

    /// <summary>The toy that the opponent is going for or carrying.</summary>
    public TradeableCharacterController? Target => targetToSteal;

    private bool isCarryingCharacter => carry.IsCarrying;

    /// <summary>Drawn afresh in every frame: the sharper the opponent, the more of its frames go to stealing.</summary>
    public static bool ShouldAttemptStealing(AIController ai) =>
        ai is { HasRoomAtHome: true, IsKnockedBack: false, Settings: { Intelligence: > ThievingIntelligence } settings }
        && GameRandom.Value() < settings.Intelligence * ChancePerIntelligence;

    public override NodeState Evaluate()
    {
        DropLostCause();
        if (ai.IsDown)
            return GiveUp();

        if (isCarryingCharacter)
            return HandleCarryingToBase();

        if (!isStealingInProgress)
            targetToSteal = FindCharacterToSteal();
        if (targetToSteal == null)
            return NodeState.Failure;

        isStealingInProgress = true;
        return ContinueStealingProcess(targetToSteal);
    }

    /// <summary>
    /// Ends a theft whose toy has left the player's base or has no room waiting. It must be called in every frame,
    /// because the tree reaches this leaf only now and then, and never once the opponent's base is full.
    /// </summary>
    public void DropLostCause()
    {
        if (targetToSteal != null && !(StandsInPlayerBase(targetToSteal) && ai.HasRoomAtHome))
            ResetStealingState();
    }

    /// <summary>The dearest of the player's toys within reach, and among equally dear ones the nearest.</summary>
    public TradeableCharacterController? FindCharacterToSteal()
    {
        if (GameManager.Ins.GetPlayerBase() is not { } playerBase)
            return null;

        TradeableCharacterController? best = null;
        var (bestPrice, bestDistance) = (float.NegativeInfinity, 0f);
        foreach (var toy in playerBase.GetCharacters(into: candidates))
        {
            if (toy is not { IsDestroyed: false, isStolen: false, isOwned: true })
                continue;

            var (price, distance) = (toy.CharacterData.GetReSellPrice(), ai.Transform.DistanceTo(toy.Transform));
            bool isBetter = price > bestPrice || (price == bestPrice && distance < bestDistance);
            if (isBetter && distance <= maxStealDistance)
                (best, bestPrice, bestDistance) = (toy, price, distance);
        }

        return best;
    }

    public void ResetStealingState()
    {
        StopCarryingVisual();
        (targetToSteal, isStealingInProgress) = (null, false);
    }

    private static bool StandsInPlayerBase(TradeableCharacterController toy) =>
        toy is { IsDestroyed: false, CharacterSlotController: not null }
        && toy.characterIdentity?.HomeBaseManager is { isPlayer: true };

    private NodeState GiveUp()
    {
        ResetStealingState();
        return NodeState.Failure;
    }

    private NodeState ContinueStealingProcess(TradeableCharacterController toy)
    {
        if (toy.isStolen)
            return GiveUp();

        if (ai.Transform.DistanceTo(toy.Transform) > stealRange)
            ai.MoveTo(toy.Transform.Position);
        else
            StartCarryingSteal(toy);
        return NodeState.Running;
    }

    /// <summary>A small copy of the toy rides on the opponent's head.</summary>
    private void StartCarryingSteal(TradeableCharacterController toy)
    {
        carry.PickUp(toy, toy.Animator?.Object);
        isStealingInProgress = false;
    }

    private NodeState HandleCarryingToBase()
    {
        if (!ai.BaseAddress.Exists())
            return GiveUp();
        if (ai.Transform.DistanceTo(ai.BaseAddress) <= DeliveryRange)
            return CompleteStealingProcess();

        ai.MoveTo(ai.BaseAddress.Position);
        return NodeState.Running;
    }

    /// <summary>The player's slot lets the toy go, the carry ends and the opponent's base places the toy.</summary>
    private NodeState CompleteStealingProcess()
    {
        carry.Deliver();
        targetToSteal = null;
        return NodeState.Success;
    }

    /// <summary>The copy goes, and the toy is whole and no longer stolen, still where it was.</summary>
    private void StopCarryingVisual() => carry.Drop();
}
