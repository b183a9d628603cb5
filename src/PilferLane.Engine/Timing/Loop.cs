namespace PilferLane.Engine.Timing;

/// <summary>What a tween does when it reaches its end.</summary>
public enum Loop
{
    None,

    /// <summary>Plays again from the start, for ever.</summary>
    Restart,

    /// <summary>Plays backward, then forward again, for ever.</summary>
    BackAndForth,

    /// <summary>Adds the same change once more, for ever.</summary>
    Incremental,
}
