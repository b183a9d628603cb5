namespace PilferLane.Harness.Checks;

/// <summary>
/// Apart from more toys, which the pools and slots put a limit on, a game holds no more late than early.
/// </summary>
internal sealed class MemoryStaysFlat(HeadlessGame game) : Invariant
{
    private const long BytesPerToy = 12_000;

    /// <summary>For the screens, which are made on first use, and for lists that find their size.</summary>
    private const long Allowance = 1_500_000;

    private long? first;

    protected override int FramesPerCheck => first == null ? 5 * 60 : 120 * 60;

    protected override string? FindFault()
    {
        long bytes = HeldMemory.Of(game.Host) - BytesPerToy * game.Toys().Count();
        long growth = bytes - (first ??= bytes);
        return growth > Allowance ? $"the game holds {growth} bytes more than at first" : null;
    }
}
