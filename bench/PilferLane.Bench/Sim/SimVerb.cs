using PilferLane.Harness;

namespace PilferLane.Bench.Sim;

/// <summary>
/// Times the full town without a window, against bare ragdolls and against a town four times as crowded.
/// The three take turns in short slices, so that whatever else the machine does slows them all alike.
/// </summary>
internal sealed class SimVerb : IVerb
{
    private const int Crowding = 4;
    private const int FramesPerSlice = 60;
    private const int WarmUpSlices = 90;
    private const int MeasuredSlices = 210;

    public string Name => "sim";

    public string Description => "The time and garbage of the full town's frames, without a window.";

    public object Measure()
    {
        using var ragdolls = new BareRagdolls();
        using var full = new OnOwnThread<TimedTown>(() => new TimedTown(ShippedContent.Value));
        using var crowded = new OnOwnThread<TimedTown>(() => new TimedTown(CrowdedContent.Load(Crowding)));
        var slices = Enumerable.Range(0, WarmUpSlices + MeasuredSlices)
            .Select(_ => (
                PhysicsMs: ragdolls.TimeFrames(FramesPerSlice),
                Full: full.Run(town => town.Play(FramesPerSlice)),
                Crowded: crowded.Run(town => town.Play(FramesPerSlice))))
            .ToArray()[WarmUpSlices..];

        var frames = slices.SelectMany(slice => slice.Full).OrderBy(frame => frame.Milliseconds).ToArray();
        var crowdedFrames = slices.SelectMany(slice => slice.Crowded).ToArray();
        double frameMs = frames.Average(frame => frame.Milliseconds);
        double crowdedMs = crowdedFrames.Average(frame => frame.Milliseconds);
        double physicsMs = slices.Sum(slice => slice.PhysicsMs) / (slices.Length * FramesPerSlice);

        return new
        {
            FrameOverPhysics = Math.Round(frameMs / physicsMs, 2),
            BytesPerFrame = Math.Round(frames.Average(frame => frame.Bytes)),
            MostBytesInAFrame = frames.Max(frame => frame.Bytes),
            Growth_4x = Math.Round(crowdedMs / frameMs, 2),
            FrameMs = Math.Round(frameMs, 3),
            P99Ms = Math.Round(frames[frames.Length * 99 / 100].Milliseconds, 3),
            PhysicsMs = Math.Round(physicsMs, 3),
            Town = MeanCensus(frames),
            CrowdedTown = MeanCensus(crowdedFrames),
        };
    }

    /// <summary>Shows that the figures are those of a town that stayed full and busy.</summary>
    private static object MeanCensus(TimedFrame[] frames) => new
    {
        Walkers = Math.Round(frames.Average(frame => frame.Walkers), 1),
        PlacedToys = Math.Round(frames.Average(frame => frame.PlacedToys), 1),
        OpponentsWalking = Math.Round(frames.Average(frame => frame.OpponentsWalking), 1),
        Ragdolls = Math.Round(frames.Average(frame => frame.Ragdolls), 1),
    };
}
