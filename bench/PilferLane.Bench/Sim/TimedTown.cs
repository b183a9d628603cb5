using System.Diagnostics;
using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Timing;
using PilferLane.Game.Content;
using PilferLane.Harness;

namespace PilferLane.Bench.Sim;

/// <summary>
/// A full town whose player goes after one opponent after the other and knocks them down, so that the mover, the
/// camera, the prompt and the ragdolls all have work. The game's own frame is timed with the collection of what its
/// camera sees, as the window does every frame, but not the player's part.
/// </summary>
internal sealed class TimedTown(GameContent content) : IDisposable
{
    private const double SecondsPerChase = 15;
    private const float StrikingDistance = 1.5f;

    private readonly HeadlessGame game = FullTown.Start(content: content);
    private readonly WorldDrawList view = new();
    private bool isStriking;

    public TimedFrame[] Play(int frames) => [.. Enumerable.Range(0, frames).Select(_ => PlayFrame())];

    public void Dispose() => game.Dispose();

    private TimedFrame PlayFrame()
    {
        // A chase may lead over a pad, whose screen stops the town.
        if (GameTime.IsStopped)
            game.CloseScreens();
        Chase();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        game.RunFrame();
        view.Collect(game.Host.MainCamera!);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        var opponents = game.Manager.Opponents;
        return new TimedFrame(
            milliseconds,
            bytes,
            Walkers: game.Spawner.Walkers.Count,
            PlacedToys: game.Bases.Sum(home => home.TotalCharacters),
            OpponentsWalking: opponents.Count(opponent => opponent.Agent.HasPath),
            Ragdolls: opponents.Count(opponent => opponent.IsDown) + (game.Player.IsDown ? 1 : 0));
    }

    private void Chase()
    {
        var opponents = game.Manager.Opponents;
        var quarry = opponents[(int)(GameTime.Now / SecondsPerChase) % opponents.Count].Transform;
        game.Thumb.SteerTo(quarry.Position);

        if (isStriking)
            game.Host.Input.Release();
        isStriking = !isStriking && game.Player.Transform.DistanceTo(quarry) < StrikingDistance;
        if (isStriking)
            game.Host.Input.Press(game.BoundsOf(game.Hud.AttackBtn).Center);
    }
}
