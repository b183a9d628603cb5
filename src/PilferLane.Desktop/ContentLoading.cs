using System.Runtime.ExceptionServices;
using PilferLane.Game.Content;

namespace PilferLane.Desktop;

/// <summary>
/// Reads and checks the content on a thread of its own, so that the window can open meanwhile: the two are the
/// slowest parts of a start.
/// </summary>
internal sealed class ContentLoading
{
    private readonly Thread thread;
    private GameContent? content;
    private ExceptionDispatchInfo? failure;

    private ContentLoading(ContentFolder folder)
    {
        thread = new Thread(() => Read(folder)) { Name = "Content", IsBackground = true };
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

    private void Read(ContentFolder folder)
    {
        try
        {
            content = new GameContent(folder);
        }
        catch (Exception fault)
        {
            failure = ExceptionDispatchInfo.Capture(fault);
        }
    }
}
