namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>A further sine above a note. Ratios that are not whole numbers sound like metal or wood.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Gain">Its strength beside the note's.</param>
/// <param name="Decay">Seconds in which it falls to about a third, on top of the note's own decay.</param>
public readonly record struct Overtone(float Ratio, float Gain, float Decay);
