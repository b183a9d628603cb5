namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>What a note sounds like, whatever its pitch and length. Times are in seconds.</summary>
public sealed record Instrument
{
    public Wave Wave { get; init; }

    public IReadOnlyList<Overtone> Overtones { get; init; } = [];

    /// <summary>How much noise around the pitch is mixed into the tone: breath, or the rasp of a roar.</summary>
    public float Breath { get; init; }

    /// <summary>How narrow the band of noise is: 0.5 hisses, 10 whistles.</summary>
    public float Resonance { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which a note falls to about a third. With 0 it holds its level.</summary>
    public float Decay { get; init; }

    /// <summary>The time that a note takes to fade out once its written length is over.</summary>
    public float Release { get; init; } = 0.04f;

    /// <summary>Semitones away from its pitch at which a note starts: a drum drops, a spring rises.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.03f;

    /// <summary>A swing of pitch, in semitones.</summary>
    public Wobble Vibrato { get; init; }

    /// <summary>A swing of level, as a share of it.</summary>
    public Wobble Tremolo { get; init; }

    /// <summary>Hertz above which the tone is dulled.</summary>
    public float Cutoff { get; init; } = 12000;
}
