namespace PilferLane.Harness;

/// <summary>Measures what code allocates.</summary>
public static class Garbage
{
    /// <summary>The bytes that a second run allocates, once the first has filled caches and grown lists.</summary>
    public static long BytesOf(Action action)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
