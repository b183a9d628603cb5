namespace PilferLane.Engine.Audio;

/// <summary>A level shared by all the sources that are routed through it.</summary>
public sealed class MixerGroup
{
    private readonly MixerGroup? parent;
    private float ownGain = 1;

    internal MixerGroup(MixerGroup? parent) => this.parent = parent;

    public float Decibels
    {
        get;
        internal set => (field, ownGain) = (value, Loudness.ToGain(value));
    }

    /// <summary>The linear factor of this group and those above it.</summary>
    public float Gain => ownGain * (parent?.Gain ?? 1);
}
