/*
 * Measures what survives when a game process is killed at random moments. Read takes the options,
 * then Measure plays the folders through KillInOneFolder, where the games run one after another on
 * the same data and journal. For each, KillOnce starts a child process that runs KilledGame, lets
 * Killer strike, and has KillCheck compare the folder with the journal. The outcomes are
 * flattened, their faults printed and their counts returned.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using PilferLane.Harness;

namespace PilferLane.Bench.Kill;

/// <summary>
/// Kills the game again and again while the monkey plays it, starts it again on the same folder, and checks each time
/// that the save is the last finished write or the one under way, that it holds every toy whose price was taken, and
/// that the next start holds what that save held.
/// </summary>
internal sealed class KillVerb : IVerb
{
    private const int MostOutputCharacters = 4000;

    public string Name => "kill";

    public string Description => "Kills the game as it plays, at random moments, and counts what is lost.";

    private readonly Option<int> folders = VerbOption.Of("--folders", "Data folders played side by side.", 40);
    private readonly Option<int> killsPerFolder = VerbOption.Of(
        "--kills-per-folder", "Games killed one after the other in each folder.", 26);
    private readonly Option<Plant> plantOption = VerbOption.Of(
        "--plant", "Puts a fault into every killed game, to show that it is reported.", Plant.None);

    /// <summary>
    /// Stays 0 until Read has run, so Read must come before Measure.
    /// </summary>
    private int Folders { get; set; }

    private int KillsPerFolder { get; set; }

    private readonly Option<string?> keepOption = VerbOption.Of<string?>(
        "--keep", "A folder to copy the journal of each lost kill into, named by its seed, for a closer look.", null);

    private Plant Plant { get; set; }

    private string? Keep { get; set; }

    public IReadOnlyList<Option> Options => [folders, killsPerFolder, plantOption, keepOption];

    public void Read(ParseResult parsed)
    {
        Folders = parsed.GetValue(folders);
        KillsPerFolder = parsed.GetValue(killsPerFolder);
        Plant = parsed.GetValue(plantOption);
        Keep = parsed.GetValue(keepOption);
    }

    public object Measure()
    {
        var kills = Runs.ForSeeds(Folders, KillInOneFolder).SelectMany(outcomes => outcomes).ToList();
        foreach (string fault in kills.SelectMany(kill => kill.Faults))
            Console.WriteLine(fault);

        // The moments are counted by what the journal shows, not by the aim, and they overlap: a
        // kill in a rebirth's write also counts as one in mid write.
        return new
        {
            Kills = kills.Count,
            KillsInMidWrite = kills.Count(kill => kill.WasWriting),
            KillsDuringLoading = kills.Count(kill => kill.WasLoading),
            KillsWhileToysWalkHome = kills.Count(kill => kill.WasWalkingHome),
            KillsDuringRebirth = kills.Count(kill => kill.WasRebirthWriting),
            Lost = kills.Count(kill => kill.IsLost),
            PaidToysLost = kills.Sum(kill => kill.PaidToysLost),
            Violations = kills.Count(kill => kill.IsViolation),
        };
    }

    /// <summary>Each game starts on whatever the one before it left behind.</summary>
    private KillOutcome[] KillInOneFolder(int seed)
    {
        using var folder = new TemporaryFolder();
        // The journal lies beside the data folder, not in it, so it stays apart from the files
        // that the game saves.
        string data = Directory.CreateDirectory(folder.File("data")).FullName;
        string journal = folder.File("journal.jsonl");
        var random = new Random(seed);
        // The spread runs all the kills here, in order, before the temporary folder is disposed
        // of.
        return [.. Enumerable.Range(0, KillsPerFolder).Select(_ => KillOnce(data, journal, random))];
    }

    private KillOutcome KillOnce(string folder, string journalPath, Random random)
    {
        var aim = random.GetItems(Enum.GetValues<KillMoment>(), 1)[0];
        int seed = random.Next();
        var output = new StringBuilder();
        Death death;
        using (var game = StartGame(folder, journalPath, seed, output))
        {
            bool diedFirst = new Killer(game, folder, journalPath, random).KillAt(aim);
            // The exit code can be read only once the process has ended; this wait also lets the
            // redirected output arrive in full.
            game.WaitForExit();
            lock (output)
                death = new Death(diedFirst, game.ExitCode, Tail(output.ToString()));
        }

        // The journal is appended to by each life in the folder, so it is read whole; Judge finds
        // the latest life by its last start entry.
        var outcome = KillCheck.Judge(aim, folder, JournalEntry.ReadAll(journalPath), death);
        if (outcome.IsLost && Keep != null)
            File.Copy(journalPath, Path.Combine(Directory.CreateDirectory(Keep).FullName, $"{seed}.jsonl"), true);
        string where = $"Killed ({aim}) with seed {seed} in {folder}: ";
        return outcome with { Faults = [.. outcome.Faults.Select(fault => where + fault)] };
    }

    /// <summary>
    /// Keeps the end of a long output: of 5000 characters, the last 4000 after an ellipsis.
    /// </summary>
    private static string Tail(string output) =>
        output.Length > MostOutputCharacters ? "…" + output[^MostOutputCharacters..] : output;

    private Process StartGame(string folder, string journal, int seed, StringBuilder output)
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(KilledGame).Assembly.GetName().Name!);
        // The arguments are positional and must keep the order that KilledGame.Command declares:
        // folder, journal, seed, plant.
        var start = new ProcessStartInfo(program, [KilledGame.CommandName, folder, journal, $"{seed}", $"{Plant}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var game = Process.Start(start)!;
        // Standard output is read only to be discarded: left unread, a full pipe would block the
        // game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            // Lines arrive on another thread, hence the lock that KillOnce shares. The null that
            // marks the stream's end adds just an empty line.
            lock (output)
                output.AppendLine(line.Data);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }
}
