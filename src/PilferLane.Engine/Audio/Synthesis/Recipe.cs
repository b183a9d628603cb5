namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>Everything the <see cref="Synthesiser"/> needs to make a clip, be it a click or a piece of music.</summary>
public sealed record Recipe
{
    public required IReadOnlyList<Track> Tracks { get; init; }

    /// <summary>Seconds that one step of the scores lasts.</summary>
    public required float Step { get; init; }

    /// <summary>The clip is scaled until <see cref="Loudness.Measure"/> gives this, or its peak forbids more.</summary>
    public required float Decibels { get; init; }

    /// <summary>The share of a step by which every second step comes late, which gives a tune its bounce.</summary>
    public float Swing { get; init; }

    /// <summary>How much of a room's echo is added.</summary>
    public float Reverb { get; init; }

    /// <summary>A loop is just as long as its scores, and what rings on past its end is heard at its start.</summary>
    public bool Loop { get; init; }

    /// <summary>Seconds until a loop starts again, or until the last note and its echo have died away.</summary>
    public float Length => Loop
        ? SecondsAt(Tracks.Max(track => track.Score.Steps))
        : Tracks.Max(track => SecondsAt(track.Score.Steps) + track.Instrument.Release) + (Reverb > 0 ? Room.Tail : 0);

    public float SecondsAt(float steps) => (steps + Swing * (1 - Math.Abs(steps % 2 - 1))) * Step;
}
