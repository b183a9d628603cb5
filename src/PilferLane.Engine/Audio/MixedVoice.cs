namespace PilferLane.Engine.Audio;

/// <summary>One clip being read into the <see cref="SoftwareMixer"/>'s stream.</summary>
internal sealed class MixedVoice(long id, AudioClip clip, double fromSeconds, bool loop, VoiceMix mix)
{
    // Gains glide over a few milliseconds, because a jump in the middle of a wave is heard as a click.
    private const float Glide = 1f / (0.006f * AudioClip.SampleRate);

    private double position = fromSeconds * AudioClip.SampleRate;
    private VoiceMix target = mix;
    private float leftGain = fromSeconds > 0 ? 0 : mix.Left;
    private float rightGain = fromSeconds > 0 ? 0 : mix.Right;
    private bool stopping;

    public long Id { get; } = id;

    public bool HasEnded { get; private set; }

    public void Adjust(VoiceMix newMix) => target = newMix;

    public void Stop() => (stopping, target) = (true, target with { Left = 0, Right = 0 });

    public void AddTo(Span<float> stream)
    {
        // The device cannot wait for a clip that is still being made. A loop starts late; a late effect is dropped.
        if (!clip.IsRendered)
        {
            HasEnded = stopping || !loop;
            return;
        }

        float[][] channels = clip.Render();
        var (left, right) = (channels[0], channels[^1]);
        for (int i = 0; i < stream.Length; i += 2, position += target.Pitch)
        {
            if (position >= left.Length)
            {
                HasEnded = !loop;
                if (HasEnded)
                    return;
                position %= left.Length;
            }

            int index = (int)position;
            int next = index + 1 < left.Length ? index + 1 : loop ? 0 : index;
            float between = (float)(position - index);
            leftGain = Maths.StepToward(leftGain, target.Left, Glide);
            rightGain = Maths.StepToward(rightGain, target.Right, Glide);
            stream[i] += leftGain * float.Lerp(left[index], left[next], between);
            stream[i + 1] += rightGain * float.Lerp(right[index], right[next], between);
        }

        HasEnded = stopping && leftGain == 0 && rightGain == 0;
    }
}
