using System.Text.Json.Nodes;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;
using PilferLane.Harness;
using PilferLane.Harness.Windowed;

namespace PilferLane.Desktop.Tests;

/// <summary>The real program in its real window, played with real mouse and key events.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly ProgramCopy program = new();
    private readonly WindowedGame game;

    public PlayTests()
    {
        // An ad break or a neighbour's mallet could come at any moment on a slow machine.
        program.Edit("services.json", services => services["offAds"] = true);
        program.Edit("map.json", map => map["bases"] = new JsonArray(map["bases"]![0]!.DeepClone()));
        game = new WindowedGame(program);
    }

    private float? Money => (float?)game.Save["CURRENT_MONEY"];

    public void Dispose()
    {
        game.Dispose();
        program.Dispose();
    }

    [Fact]
    public void A_player_buys_a_toy_collects_from_it_leaves_and_finds_it_again()
    {
        LayEverythingInOneLine();
        game.Start();
        game.WaitForTown();

        game.WaitUntil("a toy is bought", () => HoldPromptFor(TimeSpan.FromSeconds(2)));
        game.WaitUntil("the toy is on its slot", () => game.Save["CURRENT_CHARACTERS"] is JsonArray { Count: > 0 });

        int walkers = game.WalkersStarted;
        game.WaitUntil("the toy has earned", () => game.WalkersStarted >= walkers + 4);
        float? beforeCollecting = Money;
        game.HoldUntil("s", "the money is collected", () => Money > beforeCollecting);
        var saved = game.Save;
        Assert.Equal(new ProgramResult(0, "", ""), game.Close());

        game.Start(seed: 2);
        game.WaitForTown();
        Assert.Equal(saved["CURRENT_CHARACTERS"]!.AsArray().Count, game.CountInLog("Loaded character:"));
        Assert.True(JsonNode.DeepEquals(saved["CURRENT_CHARACTERS"], game.Save["CURRENT_CHARACTERS"]));
        Assert.Equal(0, game.Close().ExitCode);
    }

    [Fact]
    public void Buttons_answer_the_mouse_Escape_does_not_close_and_the_picture_follows_the_window()
    {
        var (settingsButton, musicSwitch, closeButton) = FindSettingsWidgets();
        game.Start();
        game.WaitForTown();
        var town = game.Screen.Capture();

        game.Screen.Send("key Escape");
        game.ClickUntil(settingsButton, "the settings cover the town", () => game.Likeness(town) < 0.25f);
        game.ClickUntil(musicSwitch, "the music is switched", () => game.Save.ContainsKey("CURRENT_MUSIC"));
        game.ClickUntil(closeButton, "the town is back", () => game.Likeness(town) > 0.6f);

        // The whole picture must shrink with the window, not be cut off by it.
        game.Screen.Send($"windowsize {game.Window} 640 360");
        game.WaitUntil("the town is shown at half its size", () => game.Likeness(town, scale: 0.5f) > 0.6f);
        Assert.Equal(0, game.Close().ExitCode);
    }

    [Theory]
    [InlineData(null, "without anti-aliasing")]
    [InlineData("Some Graphics Card", "with anti-aliasing")]
    public void Edges_are_smoothed_only_on_a_graphics_card(string? renderer, string choice)
    {
        game.Start(renderer: renderer);

        Assert.Equal(1, game.CountInLog(choice));
        game.WaitUntil("the sky is seen", () => game.Screen.Capture()[5, 5].B > 0.5f);
        Assert.Equal(0, game.Close().ExitCode);
    }

    private static JsonArray ToJson(Vector3 point) => [point.X, point.Y, point.Z];

    /// <summary>The same widgets lie at the same pixels without a window.</summary>
    private static (Vector2 SettingsButton, Vector2 MusicSwitch, Vector2 CloseButton) FindSettingsWidgets()
    {
        using var twin = new HeadlessGame(GameOptions.Alone);
        var button = twin.BoundsOf(twin.Hud.settingBtn).Center;
        twin.Click(twin.Hud.settingBtn);
        twin.RunSeconds(1);
        var settings = UIManager.Ins.GetUI<UISetting>();
        return (button, twin.BoundsOf(settings.musicToggle).Center, twin.BoundsOf(settings.closeBtn).Center);
    }

    /// <summary>
    /// Nobody can steer blind at an unknown frame rate. So the lane is made to end where the player starts, and the
    /// first slot is put straight behind that spot, where "s" walks with the first view looking along +z.
    /// </summary>
    private void LayEverythingInOneLine()
    {
        using var twin = new HeadlessGame(GameOptions.Alone);
        var (start, ahead) = (twin.Player.Transform.Position with { Y = 0 }, twin.PlayerBase.Transform.Forward);
        program.Edit("characters.json", toys => toys["lane"]!["reach"] = 2.5);
        program.Edit("player.json", player => player["camera"]!["startYaw"] = 0);
        program.Edit("map.json", map =>
        {
            map["lane"] = new JsonObject { ["from"] = ToJson(start + ahead * 8), ["to"] = ToJson(start - ahead) };
            var slot = map["basePlan"]!["floors"]![0]!["slots"]![0]!;
            var place = twin.PlayerBase.Transform.ToLocal(start - ahead * 7) with { Y = (float)slot["at"]![1]! };
            (slot["at"], slot["yaw"]) = (ToJson(place), 0);
        });
    }

    /// <summary>Tells whether that bought a toy; the one in reach may be too dear, or there may be none.</summary>
    private bool HoldPromptFor(TimeSpan time)
    {
        game.Screen.Send("keydown e");
        bool isBought = Eventually.TrueWithin(time, () => game.CountInLog("incoming queue") > 0);
        game.Screen.Send("keyup e");
        return isBought;
    }
}
