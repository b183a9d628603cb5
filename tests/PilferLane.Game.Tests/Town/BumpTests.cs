using PilferLane.Engine;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Town;

/// <summary>
/// The player walks by the stick into what it sees and along it, and is stopped by the drawn surface, not by air
/// in front of it.
/// </summary>
public sealed class BumpTests : IDisposable
{
    /// <summary>How much of the air in front of a surface, or of its inside, a player would not notice.</summary>
    private const float Tolerance = 0.1f;

    private const double SecondsOfPush = 3;

    private readonly HeadlessGame game = new(GameOptions.Alone);
    private readonly List<HomeBaseManager> bases;

    public BumpTests()
    {
        game.Spawner.StopAutoSpawn();
        bases = game.Manager.map!.Object.GetAllInChildren<HomeBaseManager>();
        foreach (var home in bases)
            home.SetRebirthLevel(game.Content.RebirthLevels[^1]);
    }

    /// <summary>
    /// A walk from a point straight at a drawn surface: a round one's centre and radius, or a point on a flat one
    /// with radius 0. Points are in the base's own space, with the doorway at the origin, or the town's for no base.
    /// </summary>
    public static TheoryData<string, int?, Vector3, Vector3, float> Walls => new()
    {
        { "a front pillar from the lane, on the slant", 6, new(10.8f, 0, 1.8f), new(8.6f, 0, -0.4f), 1.07f },
        { "a back pillar from the nook under the stairs", 0, new(-6.9f, 0, -15.9f), new(-8.9f, 0, -17.9f), 0.85f },
        { "the front wall from the floor above", 0, new(5.5f, 4.4f, -5), new(5.5f, 4.4f, -0.4f), 0 },
        { "the fountain, on the slant", null, new(20.95f, 0, -6.15f), new(23, 0, -8.2f), 1.6f },
        { "a hedge", null, new(-23, 0, -8), new(-23, 0, -11.45f), 0 },
    };

    /// <summary>A push along a surface, a little into it, and a point that the player must get past.</summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Slides => new()
    {
        { "along a base's front and round its pillar", new(40, 0, -6.3f), new(1, 0, -0.3f), new(43.6f, 0, -6.3f) },
        { "along a hedge into the corner by a base", new(-23, 0, -10.5f), new(1, 0, -0.3f), new(-21.2f, 0, -11) },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Walls))]
    public void Walking_into_a_surface_stops_the_player_against_what_is_drawn(
        string what, int? home, Vector3 from, Vector3 toward, float radius)
    {
        var (start, surface) = home is { } index
            ? (bases[index].Transform.ToWorld(from), bases[index].Transform.ToWorld(toward))
            : (from, toward);

        Push(start, surface - start);

        float gap = (game.Player.Transform.Position - surface).Flat().Length() - radius - Figure.Radius;
        Assert.True(MathF.Abs(gap) <= Tolerance, $"Stopped {gap:F2} from {what}, at {game.Player.Transform.Position}.");
    }

    [Theory]
    [MemberData(nameof(Slides))]
    public void Pushing_along_a_surface_slides_the_player_past_its_corners(
        string what, Vector3 from, Vector3 push, Vector3 past)
    {
        float PastBy() => Vector3.Dot(game.Player.Transform.Position - past, push.Flat().Direction());

        Push(from, push);

        Assert.True(PastBy() > 0, $"Stuck at {game.Player.Transform.Position} {what}.");
    }

    private void Push(Vector3 from, Vector3 direction)
    {
        game.Player.Transform.Position = from;
        game.RunSeconds(0.5);
        for (double pushed = 0; pushed < SecondsOfPush; pushed += HeadlessHost.FrameSeconds)
        {
            game.Thumb.Push(direction.Flat().Direction());
            game.RunFrame();
        }

        game.Thumb.Lift();
        game.RunFrame();
    }
}
