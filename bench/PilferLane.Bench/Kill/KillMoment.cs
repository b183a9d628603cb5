namespace PilferLane.Bench.Kill;

/// <summary>When <see cref="Killer"/> strikes.</summary>
internal enum KillMoment
{
    DuringLoading,
    InPlay,
    InMidWrite,
    WhileAToyWalksHome,
    DuringRebirth,
}
