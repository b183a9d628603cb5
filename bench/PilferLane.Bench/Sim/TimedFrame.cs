namespace PilferLane.Bench.Sim;

/// <summary>What one frame cost, and who was about in the town at its end.</summary>
internal readonly record struct TimedFrame(
    double Milliseconds, long Bytes, int Walkers, int PlacedToys, int OpponentsWalking, int Ragdolls);
