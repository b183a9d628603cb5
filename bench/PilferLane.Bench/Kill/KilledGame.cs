using System.CommandLine;
using System.Text.Json;
using PilferLane.Engine.Storage;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Screens;
using PilferLane.Game.World;
using PilferLane.Harness;
using PilferLane.Harness.Checks;
using PilferLane.Harness.Monkey;

namespace PilferLane.Bench.Kill;

/// <summary>
/// The process that gets killed: the headless game on a data folder, saving as shipped, played by the monkey. Whenever
/// the save on disk or the player's toys change, it appends a <see cref="Sighting"/> to a side file and waits for the
/// disk, so that the side file holds only what finished writes held.
/// </summary>
internal sealed class KilledGame : IDisposable
{
    public const string CommandName = "play-until-killed";

    private readonly FileStream sightings;
    private readonly string savePath;
    private HeadlessGame game = null!;
    private string? lastLine;

    private KilledGame(string folder, string sightingsPath)
    {
        savePath = Path.Combine(folder, SaveStore.FileName);
        sightings = new FileStream(sightingsPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    public static Command Command()
    {
        var folder = new Argument<string>("folder");
        var sightings = new Argument<string>("sightings");
        var seed = new Argument<int>("seed");
        var command = new Command(CommandName) { Hidden = true, Arguments = { folder, sightings, seed } };
        command.SetAction(parsed =>
        {
            using var killed = new KilledGame(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(sightings));
            return killed.Play(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(seed));
        });
        return command;
    }

    public void Dispose() => sightings.Dispose();

    private int Play(string folder, int seed)
    {
        var random = new Random(seed);
        var options = MonkeyRun.OptionsFor(seed, random) with { DataFolder = folder, FlushSaves = true };
        if (Path.Exists(savePath))
            options = options with { Prepare = null };

        Write(new Sighting(Sighting.Loading, null, null));
        try
        {
            using (game = new HeadlessGame(options))
            {
                Invariant.WatchAll(game);
                EventDispatcher.Ins.RegisterListener(EventID.OnCharacterBuy, toy => Look((TradeableCharacterController)toy!));
                game.FrameEnded += () => Look(null);
                var monkey = new MonkeyPlayer(game, random);
                while (true)
                    monkey.DoSomething();
            }
        }
        catch (ViolationException violation)
        {
            Write(new Sighting(Sighting.Violation + violation.Message, null, null));
            return 3;
        }
    }

    /// <summary>Notes the save on disk and the toys it ought to hold, when either has changed.</summary>
    /// <param name="bought">A toy whose price has just been taken and that is not yet on its way.</param>
    private void Look(TradeableCharacterController? bought)
    {
        string? text = TryRead();
        var owned = game.Manager.AreBasesStocked ? Owned(bought, text) : null;
        string moment = OpenScreens.Find<UIRebirth>() != null ? Sighting.Rebirth
            : game.PlayerBase.Floors.Any(floor => floor.incomingCharacters.Count > 0) || bought != null
                ? Sighting.WalkingHome
                : Sighting.Playing;
        Write(new Sighting(moment, text, owned));
    }

    /// <summary>The player's toys, and the one just bought once the save shows its price as taken.</summary>
    private List<string> Owned(TradeableCharacterController? bought, string? text)
    {
        List<string> owned =
        [
            .. game.PlayerBase.Floors
                .SelectMany(floor => floor.tradeableCharacters.Concat(floor.incomingCharacters))
                .Select(toy => toy.CharacterData.characterID),
        ];
        if (bought != null && text != null && SavedState.Parse(text)?.Money == game.Money)
            owned.Add(bought.CharacterData.characterID);
        owned.Sort(StringComparer.Ordinal);
        return owned;
    }

    private string? TryRead()
    {
        try
        {
            return File.ReadAllText(savePath);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void Write(Sighting sighting)
    {
        string line = JsonSerializer.Serialize(sighting);
        if (line == lastLine)
            return;

        lastLine = line;
        sightings.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
        sightings.Flush(flushToDisk: true);
    }
}
