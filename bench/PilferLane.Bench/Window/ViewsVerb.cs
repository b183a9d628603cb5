/*
 * Opens the game's window on a virtual screen, walks the player to fixed spots in the played town
 * and dumps the screen to a file at each. The display has to be set before the window opens, and
 * the window has to exist before the town's frames can be drawn.
 */
using PilferLane.Desktop.Windowing;
using PilferLane.Harness;
using PilferLane.Harness.Windowed;

namespace PilferLane.Bench.Window;

/// <summary>
/// Pictures of the played town from the same spots every time, so that a change to the drawing can be seen to leave
/// the look alone.
/// </summary>
internal sealed class ViewsVerb : IVerb
{
    private const int SettlingFrames = 40;
    private const string Folder = "views";

    public string Name => "views";

    public string Description =>
        $"Saves the first view, the lane and inside the player's base as window dumps in ./{Folder}.";

    public object Measure()
    {
        using var screen = new VirtualScreen();
        ProcessEnvironment.UseDisplay(screen.Display);
        // Sharp frames draw the world at full scale, so the pictures do not vary with a scale that
        // the window picks.
        using var window = new GameWindow(isUncapped: true, isAlwaysSharp: true);
        using var town = new PlayedTown();
        var game = town.Game;
        Directory.CreateDirectory(Folder);
        // Saved in this order, so the walk to the base sets out from the middle of the lane.
        string[] saved =
        [
            Save("first", () => { }),
            Save("lane", () => game.WalkTo(town.LaneMiddle)),
            Save("base", () => game.WalkTo(game.PlayerBase.Floors[0].floorTransform.Position)),
        ];
        return new { Saved = saved };

        string Save(string name, Action walk)
        {
            walk();
            // Runs the frames without the town's Prepare, which would steer the player away from
            // the spot.
            for (int frame = 0; frame < SettlingFrames; frame++)
            {
                game.Clock.Seconds += HeadlessHost.FrameSeconds;
                window.RunFrame(game.Host);
            }

            string path = Path.Combine(Folder, name + ".xwd");
            screen.SaveAs(path);
            return path;
        }
    }
}
