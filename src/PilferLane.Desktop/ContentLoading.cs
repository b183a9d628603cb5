using System.Runtime.ExceptionServices;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Sounds;

namespace PilferLane.Desktop;

/// <summary>
/// Reads and checks the content on threads of its own, so that the window can open meanwhile: the two are the
/// slowest parts of a start. The sounds, which need nothing else, are read beside the rest.
/// </summary>
internal sealed class ContentLoading
{
    private readonly Thread thread;
    private readonly Thread soundThread;
    private GameContent? content;
    private SoundContent? sounds;
    private ExceptionDispatchInfo? failure;
    private ExceptionDispatchInfo? soundFailure;

    private ContentLoading(ContentFolder folder)
    {
        soundThread = new Thread(() => soundFailure = Capture(() => sounds = new SoundContent(folder)))
        {
            Name = "Sounds",
            IsBackground = true,
        };
        thread = new Thread(() => failure = Capture(() => content = new GameContent(folder, WaitForSounds)))
        {
            Name = "Content",
            IsBackground = true,
        };
        soundThread.Start();
        thread.Start();
    }

    public static ContentLoading Begin(ContentFolder folder) => new(folder);

    /// <summary>Waits until the content has been read; any number of times.</summary>
    /// <exception cref="ContentException">A file is missing or faulty.</exception>
    public GameContent Wait()
    {
        thread.Join();
        failure?.Throw();
        return content!;
    }

    private static ExceptionDispatchInfo? Capture(Action read)
    {
        try
        {
            read();
            return null;
        }
        catch (Exception fault)
        {
            return ExceptionDispatchInfo.Capture(fault);
        }
    }

    private SoundContent WaitForSounds()
    {
        soundThread.Join();
        soundFailure?.Throw();
        return sounds!;
    }
}
