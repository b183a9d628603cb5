namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>One instrument's part in a <see cref="Recipe"/>.</summary>
/// <param name="Pan">From -1, left, to 1, right. A recipe with no panned track is mono.</param>
/// <param name="Transpose">Semitones added to every note.</param>
public sealed record Track(Instrument Instrument, Score Score, float Gain = 1, float Pan = 0, float Transpose = 0);
