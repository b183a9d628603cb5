/*
 * Keeps a list of pairs beside a dictionary that answers lookups, counts and enumeration. Load
 * fills both from authored pairs; after that the indexer, Add, Remove and Clear change the two
 * together. A third map holds each usable key's position in the list, so a change finds its pair
 * without a search. Pairs that Load skips are in the list alone.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core.Helpers;

/// <summary>A map that is authored as a list of pairs, and keeps that list in step with its changes.</summary>
public sealed class SerializedDictionary<TK, TV> : IDictionary<TK, TV>
    where TK : notnull
{
    private readonly List<KeyValuePair> pairs = [];
    /// <summary>
    /// Position in pairs of each key that can be looked up; skipped pairs have no entry here.
    /// </summary>
    private readonly Dictionary<TK, int> indexByKey = [];
    private readonly Dictionary<TK, TV> dictionary = [];
    private bool error;

    /// <summary>Whether the last load skipped a pair.</summary>
    public bool Error => error;

    /// <summary>The pairs in their authored order, skipped ones included.</summary>
    public IReadOnlyList<KeyValuePair> Pairs => pairs;

    public int Count => dictionary.Count;

    public bool IsReadOnly => false;

    public ICollection<TK> Keys => dictionary.Keys;

    public ICollection<TV> Values => dictionary.Values;

    /// <summary>
    /// Dictionary offers its pair-wise Contains and CopyTo only through this interface.
    /// </summary>
    private ICollection<KeyValuePair<TK, TV>> Entries => dictionary;

    public TV this[TK key]
    {
        get => dictionary[key];
        set
        {
            if (!indexByKey.TryGetValue(key, out int index))
            {
                Add(key, value);
                return;
            }

            dictionary[key] = value;
            // Replaced in place, so the pair keeps its authored position.
            pairs[index] = new KeyValuePair(key, value);
        }
    }

    /// <summary>
    /// Takes authored pairs. One whose key is absent or already taken stays listed but is not looked up.
    /// </summary>
    public void Load(params KeyValuePair[] authored)
    {
        Clear();
        pairs.AddRange(authored);
        error = false;
        foreach (var (index, (key, value)) in pairs.Index())
        {
            // The null test comes first because TryAdd throws on a null key. Of two pairs with the
            // same key, the earlier wins.
            if (key is null or IDestroyable { IsDestroyed: true } || !dictionary.TryAdd(key, value))
                error = true;
            else
                indexByKey[key] = index;
        }
    }

    public void Add(TK key, TV value)
    {
        // Throws on a duplicate key before the index and the list are touched, so the three stay
        // in step.
        dictionary.Add(key, value);
        indexByKey[key] = pairs.Count;
        pairs.Add(new KeyValuePair(key, value));
    }

    public void Add(KeyValuePair<TK, TV> item) => Add(item.Key, item.Value);

    public bool Remove(TK key)
    {
        if (!indexByKey.Remove(key, out int removed))
            return false;

        dictionary.Remove(key);
        pairs.RemoveAt(removed);
        // Positions after the gap move down by one. With A, a skipped second A, and B, removing A
        // takes B from 2 to 1, and the skipped pair stays listed at 0.
        foreach (var later in dictionary.Keys.Where(other => indexByKey[other] > removed))
            indexByKey[later]--;
        return true;
    }

    /// <summary>
    /// Removes nothing when the key is present with a different value.
    /// </summary>
    public bool Remove(KeyValuePair<TK, TV> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        pairs.Clear();
        indexByKey.Clear();
        dictionary.Clear();
    }

    public bool ContainsKey(TK key) => dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TK, TV> item) => Entries.Contains(item);

    public bool TryGetValue(TK key, [MaybeNullWhen(false)] out TV value) => dictionary.TryGetValue(key, out value);

    public void CopyTo(KeyValuePair<TK, TV>[] array, int arrayIndex) => Entries.CopyTo(array, arrayIndex);

    public Dictionary<TK, TV> BuildNativeDictionary() => new(dictionary);

    [Obsolete("Use BuildNativeDictionary instead.")]
    public Dictionary<TK, TV> BuiltNativeDictionary() => BuildNativeDictionary();

    public IEnumerator<KeyValuePair<TK, TV>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One authored entry.</summary>
    public record struct KeyValuePair(TK? Key, TV Value);
}
