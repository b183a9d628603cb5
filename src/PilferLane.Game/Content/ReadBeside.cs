using System.Runtime.ExceptionServices;

namespace PilferLane.Game.Content;

/// <summary>
/// A part of the content that needs nothing still to come, read on a thread of its own while the rest is read. Its
/// fault shows only when it is taken, so that faults show in the same order as when all is read in a row.
/// </summary>
internal sealed class ReadBeside<T>
{
    private readonly Thread thread;
    private T? value;
    private ExceptionDispatchInfo? failure;

    public ReadBeside(Func<T> read)
    {
        thread = new Thread(() =>
        {
            try
            {
                value = read();
            }
            catch (Exception fault)
            {
                failure = ExceptionDispatchInfo.Capture(fault);
            }
        })
        {
            Name = "Content",
            IsBackground = true,
        };
        thread.Start();
    }

    /// <exception cref="ContentException">The part is missing or faulty.</exception>
    public T Take()
    {
        thread.Join();
        failure?.Throw();
        return value!;
    }
}
