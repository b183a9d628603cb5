namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>The raw tone of an <see cref="Instrument"/>.</summary>
public enum Wave
{
    /// <summary>A sine, with the instrument's overtones on top.</summary>
    Sine,
    Square,
    Saw,

    /// <summary>A band of noise around the pitch of the note.</summary>
    Noise,
}
