namespace PilferLane.Harness.Checks;

/// <summary>
/// An exception that gets out of a callback ends the frame by itself. This finds those that saving and restoring catch.
/// </summary>
internal sealed class NoFailureIsLogged(HeadlessGame game) : Invariant
{
    private int linesRead;

    protected override string? FindFault()
    {
        for (; linesRead < game.Log.Lines.Count; linesRead++)
        {
            string message = game.Log.Lines[linesRead].Message;
            if (message.StartsWith("Failed to", StringComparison.Ordinal))
                return message;
        }

        return null;
    }
}
