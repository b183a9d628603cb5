using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Bench.Window;

/// <summary>
/// The full town as a player has it: reached through the loading scene, with the ads as shipped, and seen by the
/// player's own follow camera while the player walks between the own door and the middle of the lane.
/// </summary>
internal sealed class PlayedTown : IDisposable
{
    private const double SecondsPerLeg = 12;

    private readonly HeadlessGame game =
        FullTown.Start(new GameOptions { ThroughLoadingScene = true, Ads = true });

    private readonly Vector3[] stops;

    public PlayedTown()
    {
        var map = game.Content.Map;
        stops = [game.Player.Transform.Position, Vector3.Lerp(map.LaneStart, map.LaneEnd, 0.5f)];
        game.CloseScreens();
    }

    public HeadlessGame Game => game;

    public Vector3 LaneMiddle => stops[1];

    /// <summary>Readies the next frame, which the caller runs: screens that stop the town are clicked away first.</summary>
    public void Prepare()
    {
        if (GameTime.IsStopped)
            game.CloseScreens();
        game.Clock.Seconds += HeadlessHost.FrameSeconds;
        game.Thumb.SteerTo(stops[(int)(GameTime.Now / SecondsPerLeg) % stops.Length]);
    }

    public void Dispose() => game.Dispose();
}
