namespace PilferLane.Engine.Audio;

/// <summary>
/// A piece of sound. Its length is known at once and its samples are made only when something asks for them, so a game
/// that nobody listens to never pays for them. Safe to share between threads.
/// </summary>
/// <param name="render">Makes the samples: one array for a mono clip, left and right for a stereo one.</param>
public sealed class AudioClip(string name, float length, Func<float[][]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[][]> channels = new(render);

    public string Name { get; } = name;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; } = length;

    public bool IsRendered => channels.IsValueCreated;

    /// <summary>The samples of each channel. The first call makes them, which can take a second for music.</summary>
    public float[][] Render() => channels.Value;
}
