namespace PilferLane.Engine.Animation;

/// <summary>The numbers, flags and triggers of one animator, by hash. What was never set is zero.</summary>
internal sealed class AnimationParameters
{
    // A handful at most, so a search beats a dictionary. Room for them from the start, so that a pooled model's first
    // use in play makes no garbage.
    private const int Handful = 8;

    private readonly List<(int Hash, float Value, bool IsTrigger)> entries = new(Handful);

    public float this[int hash] => IndexOf(hash) is >= 0 and int index ? entries[index].Value : 0;

    public void Set(int hash, float value, bool isTrigger = false)
    {
        int index = IndexOf(hash);
        if (index < 0)
            entries.Add((hash, value, isTrigger));
        else
            entries[index] = (hash, value, isTrigger);
    }

    public void ClearTriggers() => entries.RemoveAll(static entry => entry.IsTrigger);

    private int IndexOf(int hash)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Hash == hash)
                return i;
        }

        return -1;
    }
}
