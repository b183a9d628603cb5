namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>A regular swing of pitch or level, <paramref name="Rate"/> times a second.</summary>
public readonly record struct Wobble(float Depth, float Rate)
{
    public float At(float seconds) => Depth * MathF.Sin(MathF.Tau * Rate * seconds);
}
