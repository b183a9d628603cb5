namespace PilferLane.Bench.Kill;

/// <summary>A fault put into the killed games on purpose, to show that the verb reports it.</summary>
internal enum Plant
{
    None,

    /// <summary>Each write empties the save in place as it begins, as a write into the save itself would.</summary>
    RewriteInPlace,

    /// <summary>A toy that the player has paid for is quietly sent back to its pool a frame later.</summary>
    PriceForNothing,

    /// <summary>One purchase in ten throws.</summary>
    ThrowingPurchase,

    /// <summary>The price of a toy reaches the save in a write of its own, before the toy does.</summary>
    SplitPurchaseWrite,

    /// <summary>A start drops one of the saved toys.</summary>
    DropSavedToy,
}
