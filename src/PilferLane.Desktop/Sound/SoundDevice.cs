using System.Runtime.InteropServices;
using PilferLane.Engine;
using PilferLane.Engine.Audio;
using Raylib_cs;

namespace PilferLane.Desktop.Sound;

/// <summary>The machine's loudspeakers. The device pulls its samples from the mixer on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // Raylib plays a centred stream at about 0.69 of its level; this brings it back to just under full scale.
    private const float CenterMakeUp = 1.4f;

    private readonly SoftwareMixer mixer = new();
    private readonly AudioStream stream;

    // Native code holds only this delegate's address, which would not keep it from being collected.
    private readonly SampleRequest fill;

    private SoundDevice()
    {
        fill = (samples, frames) => mixer.Fill(new Span<float>(samples, (int)frames * Channels));
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(
            stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(fill));
        Raylib.SetAudioStreamVolume(stream, CenterMakeUp);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SampleRequest(void* samples, uint frames);

    public ISoundOutput Output => mixer;

    /// <summary>Opens the default device and starts making the clips, in order. Null without a device.</summary>
    public static SoundDevice? TryOpen(IReadOnlyList<AudioClip> clips)
    {
        // Where there is no sound card, the system's sound libraries write a screenful of complaints.
        using (new MutedStandardError())
            Raylib.InitAudioDevice();

        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info($"There is no sound device; the game runs silent.");
            return null;
        }

        // A couple of seconds of work, which the loading screen hides.
        new Thread(() => RenderAll(clips)) { Name = "Sound synthesis", IsBackground = true }.Start();
        return new SoundDevice();
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        GC.KeepAlive(fill);
    }

    private static void RenderAll(IReadOnlyList<AudioClip> clips)
    {
        foreach (var clip in clips)
            clip.Render();
    }
}
