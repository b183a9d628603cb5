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
    private readonly List<(TradeableCharacterController Toy, float Distance)> nearestFirst = [];

    public void SetMaxBuyingDistance(float distance) => maxBuyingDistance = distance;

    public override NodeState Evaluate()
    {
        ListWalkersInRange();
        if (nearestFirst.Count == 0)
        {
            Log.Info($"{ai.CharacterName}: No characters available within {maxBuyingDistance}m range");
            return NodeState.Failure;
        }

        Log.Info($"{ai.CharacterName}: Found {nearestFirst.Count} characters within range");
        var (toy, distance) = nearestFirst[GameRandom.Range(0, Math.Min(ShortlistLength, nearestFirst.Count))];
        toy.MarkAsBeingPurchased();
        ai.targetTradeable = toy;
        Log.Info($"{ai.CharacterName}: Selected {toy.CharacterData.characterName} at distance {distance:F1}m");
        return NodeState.Success;
    }

    private void ListWalkersInRange()
    {
        nearestFirst.Clear();
        if (ai.HomeBaseManager is not { } home || GameManager.Ins.CharacterSpawnerManager is not { } spawner)
            return;

        foreach (var toy in spawner.GetAvailableCharacters(into: available))
        {
            float distance = home.Transform.DistanceTo(toy.Transform);
            if (distance > maxBuyingDistance || !toy.Object.IsActiveSelf)
                continue;

            int place = nearestFirst.Count;
            while (place > 0 && nearestFirst[place - 1].Distance > distance)
                place--;
            nearestFirst.Insert(place, (toy, distance));
        }
    }
}
