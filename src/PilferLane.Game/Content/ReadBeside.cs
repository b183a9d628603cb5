using System.Runtime.ExceptionServices;

namespace PilferLane.Game.Content;

/// <summary>
/// Content read on a thread of its own while other work goes on: the rest of the content, or the window opening. Its
/// fault shows only when it is taken, so that faults show in the same order as when all is read in a row.
/// </summary>
public sealed class ReadBeside<T>
{
    private readonly Thread thread;
    private T? value;
    private ExceptionDispatchInfo? failure;

    /// <param name="name">What the thread is called, as a debugger or a profile shows it.</param>
    public ReadBeside(Func<T> read, string name = "Content")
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
            Name = name,
            IsBackground = true,
        };
        thread.Start();
    }

    /// <summary>Waits until the part has been read; any number of times.</summary>
    /// <exception cref="ContentException">The part is missing or faulty.</exception>
    public T Take()
    {
        thread.Join();
        failure?.Throw();
        return value!;
    }
}
