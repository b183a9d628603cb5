using PilferLane.Game.Content;

namespace PilferLane.Harness;

/// <summary>
/// The busiest the town gets: seven opponents, every slot of every floor taken, and a lane full of walkers.
/// </summary>
public static class FullTown
{
    // Long enough for the game's own filling of the bases to be over.
    private const double SettlingSeconds = 10;

    public static HeadlessGame Start(GameContent? content = null) => Start(new GameOptions { Content = content });

    public static HeadlessGame Start(GameOptions options)
    {
        var game = new HeadlessGame(options);
        game.RunSeconds(SettlingSeconds);
        FillBases(game);
        FillLane(game);
        return game;
    }

    /// <summary>
    /// Draws evenly from the catalogue: the rare toys, which a late game is full of, cost the most to draw.
    /// </summary>
    private static void FillBases(HeadlessGame game)
    {
        var catalogue = game.Spawner.GetUnlockedCharacters();
        var random = new Random(game.Host.Setup.Seed);
        foreach (var home in game.Bases)
        {
            home.SetRebirthLevel(game.Content.RebirthLevels[^1]);
            game.RunFrame();
            game.FillUp(home, () => catalogue[random.Next(catalogue.Length)].characterID);
        }
    }

    /// <summary>Starts walkers just often enough for the lane to stay at its limit from end to end.</summary>
    private static void FillLane(HeadlessGame game)
    {
        var spawner = game.Spawner;
        float length = spawner.spawnPoint.DistanceTo(spawner.destinationPoint);
        float walkSeconds = length / game.Content.Toys.Lane.WalkSpeed;
        spawner.spawnInterval = 0.95f * walkSeconds / spawner.maxActiveCharacters;
        game.RunSeconds(1.5 * walkSeconds);
    }
}
