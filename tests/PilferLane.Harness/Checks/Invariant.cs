using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>Something that must hold at the end of every frame, whatever the player does.</summary>
public abstract class Invariant
{
    /// <summary>A costly check of something that lasts may pass over frames.</summary>
    protected virtual int FramesPerCheck => 1;

    /// <summary>
    /// From now on, the first frame that breaks an invariant ends in a <see cref="ViolationException"/>.
    /// </summary>
    public static void WatchAll(HeadlessGame game)
    {
        Invariant[] all =
        [
            new NoFailureIsLogged(game),
            new EachToyHasOnePlace(game),
            new BasesAddUp(game),
            new StolenToysHaveCarriers(game),
            new MoneyFollowsTheRules(game),
            new SaveMatchesTheBase(game),
            new EveryoneIsInTown(game),
            new TheFallenGetUp(game),
            new WalkersArrive(game),
            new PricesBuyToys(game),
            new PausesCanBeEnded(game),
            new MemoryStaysFlat(game),
        ];
        long frame = 0;
        game.FrameEnded += () =>
        {
            frame++;
            foreach (var invariant in all)
            {
                if (frame % invariant.FramesPerCheck == 0 && invariant.FindFault() is { } fault)
                    throw new ViolationException($"{invariant.GetType().Name}: {fault}");
            }
        };
    }

    protected static string NameOf(TradeableCharacterController toy) => toy.CharacterData.characterID;

    /// <summary>What is wrong, or null when all is well.</summary>
    protected abstract string? FindFault();
}
