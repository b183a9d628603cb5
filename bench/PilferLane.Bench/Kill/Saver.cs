using System.CommandLine;
using PilferLane.Engine.Storage;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Bench.Kill;

/// <summary>
/// The process that gets killed. It saves in rounds, a base full of toys and then the round's number as money, and
/// prints that number once both writes have returned.
/// </summary>
internal static class Saver
{
    public const string CommandName = "keep-saving";

    private const int MostToys = 20;

    public static Command Command()
    {
        var folder = new Argument<string>("folder");
        var command = new Command(CommandName) { Hidden = true, Arguments = { folder } };
        command.SetAction(parsed => KeepSaving(parsed.GetRequiredValue(folder)));
        return command;
    }

    public static SaveStore Open(string folder, TextWriter errors) =>
        new(Path.Combine(folder, SaveStore.FileName), flushToDisk: true, errors);

    /// <summary>Whether the save holds this finished round, or as much as was written of the one after it.</summary>
    public static bool Holds(SaveStore save, int round)
    {
        var toys = save.GetList<SavedCharacterData>(DataManager.CURRENT_CHARACTERS);
        int moneyRound = RoundOf(save);
        return toys.SequenceEqual(ToysOf(round))
            ? moneyRound == round
            : toys.SequenceEqual(ToysOf(round + 1)) && (moneyRound == round || moneyRound == round + 1);
    }

    private static int RoundOf(SaveStore save) => (int)save.Get(DataManager.CURRENT_MONEY, 0f);

    // The file grows and shrinks from round to round, so that a torn write could not pass for a whole one.
    private static List<SavedCharacterData> ToysOf(int round) =>
        [.. Enumerable.Range(0, 1 + round % MostToys).Select(slot => new SavedCharacterData($"toy-{round}", slot, 1))];

    private static void KeepSaving(string folder)
    {
        using var folderLock = DataFolderLock.TryTake(folder)
            ?? throw new IOException("The lock of a killed process was not released.");
        var save = Open(folder, Console.Error);
        for (int round = RoundOf(save) + 1; ; round++)
        {
            save.Set(DataManager.CURRENT_CHARACTERS, ToysOf(round));
            save.Set(DataManager.CURRENT_MONEY, (float)round);
            Console.WriteLine(round);
        }
    }
}
