using PilferLane.Engine;
using PilferLane.Game.Opponents.BehaviourTree;
using PilferLane.Game.World;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>
/// Reserves one of the walkers nearest to the opponent's base. It chooses afresh each time and keeps its earlier
/// reservations on purpose: an opponent that stuck to one walker would hardly find time to steal.
/// </summary>
public sealed class FindCharacterToBuyNode(AIController ai, float maxBuyingDistance = 50) : BTNode
{
    private const int ShortlistLength = 3;

    private readonly List<TradeableCharacterController> available = [];

    // The shortlist, nearest first, and how many walkers were in range in all. A crowded lane holds hundreds, and only
    // the shortlist is ever chosen from.
    private readonly List<(TradeableCharacterController Toy, float Distance)> nearestFirst = [];
    private int inRange;

    public void SetMaxBuyingDistance(float distance) => maxBuyingDistance = distance;

    public override NodeState Evaluate()
    {
        ListWalkersInRange();
        if (inRange == 0)
        {
            Log.Info($"{ai.CharacterName}: No characters available within {maxBuyingDistance}m range");
            return NodeState.Failure;
        }

        Log.Info($"{ai.CharacterName}: Found {inRange} characters within range");
        var (toy, distance) = nearestFirst[GameRandom.Range(0, nearestFirst.Count)];
        toy.MarkAsBeingPurchased();
        ai.targetTradeable = toy;
        Log.Info($"{ai.CharacterName}: Selected {toy.CharacterData.characterName} at distance {distance:F1}m");
        return NodeState.Success;
    }

    private void ListWalkersInRange()
    {
        nearestFirst.Clear();
        inRange = 0;
        if (ai.HomeBaseManager is not { } home || GameManager.Ins.CharacterSpawnerManager is not { } spawner)
            return;

        foreach (var toy in spawner.GetAvailableCharacters(into: available))
        {
            float distance = home.Transform.DistanceTo(toy.Transform);
            if (distance > maxBuyingDistance || !toy.Object.IsActiveSelf)
                continue;

            // Among walkers as near as each other, the one that set out first stays first.
            inRange++;
            int place = nearestFirst.Count;
            while (place > 0 && nearestFirst[place - 1].Distance > distance)
                place--;
            if (place == ShortlistLength)
                continue;
            if (nearestFirst.Count == ShortlistLength)
                nearestFirst.RemoveAt(ShortlistLength - 1);
            nearestFirst.Insert(place, (toy, distance));
        }
    }
}
