namespace PilferLane.Engine.Audio;

/// <summary>A tree of groups under one master group, whose levels are set through named parameters.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, MixerGroup> parameters = [];

    public AudioMixer(string masterParameter) => Master = parameters[masterParameter] = new MixerGroup(null);

    public MixerGroup Master { get; }

    /// <summary>Adds a group under the master and exposes its level as <paramref name="parameter"/>.</summary>
    public MixerGroup AddGroup(string parameter)
    {
        var group = new MixerGroup(Master);
        parameters.Add(parameter, group);
        return group;
    }

    public float GetDecibels(string parameter) => parameters[parameter].Decibels;

    public void SetDecibels(string parameter, float decibels) => parameters[parameter].Decibels = decibels;
}
