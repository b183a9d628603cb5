namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>One note of a <see cref="Score"/>, placed and measured in steps.</summary>
/// <param name="Pitches">Semitones, with 69 for the A of 440 Hz. The note glides evenly through them.</param>
/// <param name="Vowels">What the note says, gliding likewise; none for a plain note.</param>
public sealed record Note(float Start, float Steps, float Gain, float[] Pitches, Vowel[] Vowels);
