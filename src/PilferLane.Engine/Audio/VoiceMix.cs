namespace PilferLane.Engine.Audio;

/// <summary>How a playing clip reaches the ears: the linear gain of each side, and its speed.</summary>
public readonly record struct VoiceMix(float Left, float Right, float Pitch);
