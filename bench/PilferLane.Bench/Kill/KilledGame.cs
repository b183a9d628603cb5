using System.CommandLine;
using System.Reflection;
using PilferLane.Engine;
using PilferLane.Engine.Storage;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Screens;
using PilferLane.Game.World;
using PilferLane.Harness;
using PilferLane.Harness.Checks;
using PilferLane.Harness.Monkey;

namespace PilferLane.Bench.Kill;

/// <summary>
/// The process that gets killed: the headless game on a data folder, saving as shipped, played by the monkey. It keeps
/// a journal of every write to the save, begun and ended, and of what the game held at each, each line on the disk
/// before the game goes on, so that whatever the kill leaves can be held against it.
/// </summary>
internal sealed class KilledGame : IDisposable
{
    public const string CommandName = "play-until-killed";

    private const int OneThrowIn = 10;

    private readonly FileStream journal;
    private readonly string savePath;
    private readonly Plant plant;
    private readonly Random plantRandom;
    private readonly List<TradeableCharacterController> forgotten = [];
    private HeadlessGame? game;
    private int writes;
    private string? lastMoment;
    private bool isRestored;

    private KilledGame(string folder, string journalPath, Plant plant, int seed)
    {
        savePath = Path.Combine(folder, SaveStore.FileName);
        journal = new FileStream(journalPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        this.plant = plant;
        plantRandom = new Random(seed);
    }

    public static Command Command()
    {
        var folder = new Argument<string>("folder");
        var journal = new Argument<string>("journal");
        var seed = new Argument<int>("seed");
        var plant = new Argument<Plant>("plant");
        var command = new Command(CommandName) { Hidden = true, Arguments = { folder, journal, seed, plant } };
        command.SetAction(parsed =>
        {
            int seedValue = parsed.GetRequiredValue(seed);
            using var killed = new KilledGame(
                parsed.GetRequiredValue(folder), parsed.GetRequiredValue(journal), parsed.GetRequiredValue(plant),
                seedValue);
            return killed.Play(parsed.GetRequiredValue(folder), seedValue);
        });
        return command;
    }

    public void Dispose() => journal.Dispose();

    private int Play(string folder, int seed)
    {
        var random = new Random(seed);
        string? read = Path.Exists(savePath) ? File.ReadAllText(savePath) : null;
        Write(new JournalEntry(JournalEntry.Start, Text: read));
        var options = MonkeyRun.OptionsFor(seed, random) with { DataFolder = folder, FlushSaves = true };
        var prepare = read == null ? options.Prepare : null;
        options = options with
        {
            Prepare = host =>
            {
                host.Save.WriteStarting += WriteBegins;
                host.Save.WriteEnded += WriteEnds;
                prepare?.Invoke(host);
                if (plant == Plant.DropSavedToy)
                    DropSavedToy(host);
            },
        };

        try
        {
            using (game = new HeadlessGame(options))
            {
                Write(new JournalEntry(
                    JournalEntry.InTown, Money: game.Money, Flags: FlagsHeld(game.Host.Save, read)));
                Invariant.WatchAll(game);
                EventDispatcher.Ins.RegisterListener(EventID.OnCharacterBuy, toy => Bought((TradeableCharacterController)toy!));
                EventDispatcher.Ins.RegisterListener(EventID.OnCharacterSell, Sold);
                game.FrameEnded += Look;
                var monkey = new MonkeyPlayer(game, random);
                while (true)
                    monkey.DoSomething();
            }
        }
        // Journaled as it is thrown, before the game is taken down: a kill may come while that takes its time.
        catch (Exception fault) when (Journal(fault))
        {
            return fault is ViolationException ? 3 : 4;
        }
    }

    /// <summary>Notes a violation, or an exception that no check raised, and lets it end the game.</summary>
    private bool Journal(Exception fault)
    {
        Write(fault is ViolationException violation
            ? new JournalEntry(JournalEntry.Violation, Message: violation.Message)
            : new JournalEntry(JournalEntry.Crash, Message: $"{fault}"));
        return true;
    }

    private void WriteBegins(string text)
    {
        Write(new JournalEntry(
            JournalEntry.WriteBegun, ++writes, text, OwnedToys(), Toy: ToyOnSale(), IsRebirth: IsRebirthUnderWay()));
        if (plant == Plant.RewriteInPlace)
            EmptyInPlace();
    }

    private void WriteEnds(bool isWritten) =>
        Write(new JournalEntry(isWritten ? JournalEntry.WriteDone : JournalEntry.WriteFailed, writes));

    /// <summary>Notes the moments at which the killer may be waiting to strike, and the end of the restore.</summary>
    private void Look()
    {
        ForgetPaidToys();
        if (!isRestored && game!.Manager.AreBasesStocked)
        {
            isRestored = true;
            Write(new JournalEntry(JournalEntry.Restored, Toys: OwnedToys()));
        }

        string? moment = OpenScreens.Find<UIRebirth>() != null ? JournalEntry.RebirthOpen
            : game!.PlayerBase.Floors.Any(floor => floor.incomingCharacters.Count > 0) ? JournalEntry.WalkingHome
            : null;
        if (moment != null && moment != lastMoment)
            Write(new JournalEntry(moment));
        lastMoment = moment;
    }

    private void Bought(TradeableCharacterController toy)
    {
        if (toy.characterIdentity != game!.Player)
            return;

        if (plant == Plant.ThrowingPurchase && plantRandom.Next(OneThrowIn) == 0)
            throw new InvalidOperationException($"A purchase of {toy.CharacterData.characterID} failed on purpose.");
        if (plant == Plant.SplitPurchaseWrite)
            WriteAtOnce(game.Host.Save);

        Write(new JournalEntry(
            JournalEntry.Paid, writes, Toys: OwnedToys(), Money: game.Money, Toy: toy.CharacterData.characterID));
        if (plant == Plant.PriceForNothing)
            forgotten.Add(toy);
    }

    /// <summary>Only the player sells.</summary>
    private void Sold(object? toy)
    {
        if (isRestored || toy is not TradeableCharacterController sold)
            return;

        Write(new JournalEntry(JournalEntry.Sold, writes, Toy: sold.CharacterData.characterID));
    }

    /// <summary>
    /// The toy that the prompt last pointed at, if it has just gone back to its pool: the write may be its sale. The
    /// sale is heard of only after the toy's slot has written it, too late for a kill in that write, and the prompt is
    /// hidden by then, as the toy that leaves for its pool leaves the player's reach.
    /// </summary>
    private string? ToyOnSale() =>
        game?.Prompt.Target is { State: ToyState.IdleInPool } toy ? toy.CharacterData.characterID : null;

    /// <summary>
    /// Between the rebirth screen's taking of the offer and its mark that the rebirth is done. The level alone can't
    /// tell: at the last one a rebirth starts that level again.
    /// </summary>
    private bool IsRebirthUnderWay()
    {
        if (game == null || OpenScreens.Find<UIRebirth>() is not { } screen)
            return false;

        var isOfferOpen = typeof(UIRebirth).GetField("isOfferOpen", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return !(bool)isOfferOpen.GetValue(screen)! && !screen.rebornMark.IsActiveSelf;
    }

    /// <summary>The toys of the player's base, placed or walking home, once the saved ones are back.</summary>
    private List<string>? OwnedToys()
    {
        if (game == null || !isRestored)
            return null;

        List<string> owned =
        [
            .. game.PlayerBase.Floors
                .SelectMany(floor => floor.tradeableCharacters.Concat(floor.incomingCharacters))
                .Select(toy => toy.CharacterData.characterID),
        ];
        owned.Sort(StringComparer.Ordinal);
        return owned;
    }

    private static List<string> FlagsHeld(SaveStore save, string? read) =>
        [.. (read == null ? [] : SavedState.Parse(read)?.Flags ?? []).Where(flag => save.Get(flag, false)).Order()];

    private void ForgetPaidToys()
    {
        foreach (var toy in forgotten)
        {
            game!.PlayerBase.RemoveFromIncomingQueue(toy);
            game.Spawner.ReturnCharacterToPool(toy, toy.CharacterData);
        }

        forgotten.Clear();
    }

    /// <summary>Writes what the store holds now, although the purchase that changed it has not ended.</summary>
    private static void WriteAtOnce(SaveStore save)
    {
        var groups = typeof(SaveStore).GetField("openGroups", BindingFlags.Instance | BindingFlags.NonPublic)!;
        object open = groups.GetValue(save)!;
        groups.SetValue(save, 0);
        save.WriteIfBehind();
        groups.SetValue(save, open);
    }

    private static void DropSavedToy(GameHost host)
    {
        var saved = host.Save.GetList<Game.Core.Data.SavedCharacterData>(Game.Core.DataManager.CURRENT_CHARACTERS);
        if (saved.Count > 0)
            host.Save.Set(Game.Core.DataManager.CURRENT_CHARACTERS, saved[1..]);
    }

    /// <summary>As a write into the save itself begins: the old text is gone before the new one is there.</summary>
    private void EmptyInPlace()
    {
        if (!File.Exists(savePath))
            return;

        using var file = new FileStream(savePath, FileMode.Open, FileAccess.Write);
        file.SetLength(0);
        file.Flush(flushToDisk: true);
    }

    private void Write(JournalEntry entry)
    {
        journal.Write(System.Text.Encoding.UTF8.GetBytes(entry.ToLine() + "\n"));
        journal.Flush(flushToDisk: true);
    }
}
