using PilferLane.Engine.Rendering;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Scenes.Characters;

namespace PilferLane.Game.Content.Rules;

/// <summary>The toys of content/characters.json. Each is written once and multiplied out by the mutations.</summary>
public sealed class ToyCatalogue
{
    // The most copies that a pool may be filled with ahead of need.
    private const int LargestInitialPool = 50;

    private readonly GameContent content;
    private readonly OrderedDictionary<string, SOTradeableCharacterData> characters = [];
    private readonly Dictionary<string, int> initialPoolSizes = [];

    /// <summary>The copies of a toy that its pool starts with, unless the toy says otherwise.</summary>
    private readonly int initialPoolSize;

    internal ToyCatalogue(ContentEntry file, GameContent content)
    {
        this.content = content;
        Lane = file.Child("lane", lane => new LaneSettings(
            lane.Number("spawnInterval", 0.1f, 60),
            lane.Integer("maxWalkers", 1, 1000),
            lane.Number("walkSpeed", 0.1f, 20),
            lane.Number("reach", 0.1f, 5),
            lane.Number("sideReachForSale", 0.1f, 10)));
        (initialPoolSize, MaxPoolSize) = file.Child("pool", pool =>
        {
            int max = pool.Integer("maxSize", 1, 100);
            return (pool.Integer("initialSize", 1, Math.Min(max, LargestInitialPool)), max);
        });

        var mutations = file.Table("mutations", entry => new Mutation(
            entry.Choice<CharacterMutations>("id"),
            entry.Number("price", 0.01f, 1000),
            entry.Number("income", 0.01f, 1000),
            entry.Number("chance", 0, 1000)));
        // The save keys an earned exclusive by name, and a rebirth asks for toys by name.
        HashSet<string> names = [];
        file.List("toys", toy => names.Add(toy.Text("name"))
            ? AddVariants(toy, mutations)
            : throw toy.Fault("name", "is used twice"));
        if (!characters.Values.Any(data => data.spawnChance > 0 && !data.isExclusiveLocked))
            throw file.Fault("toys", "must hold a toy that can turn up");
    }

    public LaneSettings Lane { get; }

    public int MaxPoolSize { get; }

    /// <summary>A plain toy goes by its own identifier, the others by that and their mutation: "nibbet-gold".</summary>
    public IReadOnlyDictionary<string, SOTradeableCharacterData> Characters => characters;

    /// <summary>The copies that a toy's pool starts with, by the toy's identifier with its mutation.</summary>
    public int InitialPoolSizeOf(SOTradeableCharacterData data) => initialPoolSizes[data.characterID];

    /// <summary>
    /// The toy in each mutation. A toy may give its pools other initial sizes than the file's, by mutation: enough for
    /// a full lane to seldom hold more of it than its pool starts with.
    /// </summary>
    private List<SOTradeableCharacterData> AddVariants(ContentEntry toy, OrderedDictionary<string, Mutation> mutations)
    {
        var sizes = toy.Has("initialPoolSize")
            ? toy.Child("initialPoolSize", entry => ReadPoolSizes(entry, mutations))
            : [];
        return
        [
            .. mutations.Select(mutation =>
            {
                var data = Add(toy, mutation.Value);
                initialPoolSizes[data.characterID] = sizes.GetValueOrDefault(mutation.Key, initialPoolSize);
                return data;
            }),
        ];
    }

    /// <summary>Initial pool sizes by the name of a mutation, each at most the largest pool.</summary>
    private Dictionary<string, int> ReadPoolSizes(ContentEntry entry, OrderedDictionary<string, Mutation> mutations)
    {
        string? stranger = entry.Fields.FirstOrDefault(field => !mutations.ContainsKey(field));
        if (stranger != null)
            throw entry.Fault(stranger, $"must name one of the mutations {string.Join(", ", mutations.Keys)}");

        return entry.Fields.ToDictionary(
            mutation => mutation, mutation => entry.Integer(mutation, 1, Math.Min(MaxPoolSize, LargestInitialPool)));
    }

    private SOTradeableCharacterData Add(ContentEntry toy, Mutation mutation)
    {
        string suffix = mutation.Kind == CharacterMutations.Normal ? "" : $"-{mutation.Kind}".ToLowerInvariant();
        var plainModel = toy.Reference("model", content.Models, "model");
        if (content.Animations.OfToy(plainModel).IsEmpty)
            throw toy.Fault("model", "names a model that has no toy animation");

        double price = Math.Round(toy.Integer("price", 1) * (double)mutation.Price);
        if (price > int.MaxValue)
            throw toy.Fault("price", $"is too high for {mutation.Kind}");

        var model = content.Mutations.Of(plainModel, mutation.Kind);
        var rarity = toy.Choice<CharacterRarity>("rarity");
        var data = new SOTradeableCharacterData
        {
            characterID = toy.Text("id") + suffix,
            characterName = toy.Text("name"),
            characterSprite = new ModelSprite(model),
            incomePerSecond = toy.Number("income", 0, 1e12f) * mutation.Income,
            purchasePrice = (int)price,
            rarity = rarity,
            isSecretCharacter = rarity == CharacterRarity.Secret,
            isGalacticCharacter = rarity == CharacterRarity.Galactic,
            isExclusiveLocked = toy.Flag("exclusive"),
            spawnChance = toy.Number("chance", 0, 1000) * mutation.Chance,
            characterPrefab = ToyTemplate.Create(content, model, Lane),
            characterSound = toy.Reference("voice", content.Sounds.Effects, "sound").name,
            characterMutations = mutation.Kind,
        };
        return characters.TryAdd(data.characterID, data) ? data : throw toy.Fault("id", "is used twice");
    }

    /// <summary>The factors that a mutation puts on a toy's values.</summary>
    private sealed record Mutation(CharacterMutations Kind, float Price, float Income, float Chance);
}
