using System.Runtime.CompilerServices;
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>
/// A game holds no more late than early. More toys are allowed for, since the pools and slots put a limit on them:
/// what the toys' own objects hold is counted apart, and each toy must hold no more than when it was first counted.
/// </summary>
internal sealed class MemoryStaysFlat(HeadlessGame game) : Invariant
{
    /// <summary>For the screens, which are made on first use, and for lists that find their size.</summary>
    private const long Allowance = 1_500_000;

    /// <summary>A toy's sets of what touches it grow to the most that ever has; a toy holds about 45 KB.</summary>
    private const long ToyAllowance = 8_000;

    private readonly ConditionalWeakTable<TradeableCharacterController, StrongBox<long>> firstOfToy = [];
    private long? first;

    protected override int FramesPerCheck => first == null ? 5 * 60 : 120 * 60;

    protected override string? FindFault()
    {
        var toys = game.Toys().ToList();
        var toyOf = new Dictionary<SceneObject, TradeableCharacterController>(ReferenceEqualityComparer.Instance);
        foreach (var toy in toys)
            AddTree(toy.Object, toy, toyOf);

        long bytes = HeldMemory.Of(game.Host, item => OwnerOf(item) is { } owner && toyOf.ContainsKey(owner));
        long growth = bytes - (first ??= bytes);
        if (growth > Allowance)
            return $"the game holds {growth} bytes more than at first, apart from its {toys.Count} toys";

        foreach (var toy in toys)
        {
            long toyBytes = BytesOf(toy, toyOf);
            long firstBytes = firstOfToy.GetValue(toy, _ => new StrongBox<long>(toyBytes)).Value;
            if (toyBytes - firstBytes > ToyAllowance)
                return $"{NameOf(toy)} holds {toyBytes - firstBytes} bytes more than when it was first counted";
        }

        return null;
    }

    /// <summary>What the toy's own objects hold, up to the game, the scene and every object that is not one of them.</summary>
    private static long BytesOf(
        TradeableCharacterController toy, Dictionary<SceneObject, TradeableCharacterController> toyOf) =>
        HeldMemory.Of(toy.Object, item => item is GameHost
            || (OwnerOf(item) is { } owner && (!toyOf.TryGetValue(owner, out var ownToy) || ownToy != toy)));

    private static SceneObject? OwnerOf(object item) => item switch
    {
        SceneObject sceneObject => sceneObject,
        SceneComponent component => component.Object,
        Transform transform => transform.Object,
        _ => null,
    };

    private static void AddTree(
        SceneObject root, TradeableCharacterController toy, Dictionary<SceneObject, TradeableCharacterController> into)
    {
        into[root] = toy;
        foreach (var child in root.Transform.Children)
            AddTree(child.Object, toy, into);
    }
}
