using PilferLane.Engine.Storage;
using PilferLane.Harness;

namespace PilferLane.Bench.Kill;

/// <summary>
/// Holds what a kill left in a data folder against the journal of every life that played on it: the save must be
/// the last finished write or the one under way, every write must hold the toys that the player had paid for, and a
/// start must hold what the save that it read held.
/// </summary>
internal static class KillCheck
{
    /// <summary>Of an exception's trace, enough to find where it was thrown.</summary>
    private const int MessageLines = 4;

    public static KillOutcome Judge(
        KillMoment aim, string folder, List<JournalEntry> journal, Death death)
    {
        int start = journal.FindLastIndex(entry => entry.Kind == JournalEntry.Start);
        var life = start < 0 ? [] : journal[start..];
        var faults = new List<string>();
        var writes = WritesOf(life);

        var (lastDone, underWay) = WritesThatMayBeOnDisk(journal);
        string savePath = Path.Combine(folder, SaveStore.FileName);
        string? onDisk = Path.Exists(savePath) ? File.ReadAllText(savePath) : null;
        if (ComplaintsOnOpening(folder) is { Length: > 0 } complaints)
            faults.Add($"the save was damaged: {complaints}");

        int paidToysLost = 0;
        if (onDisk != lastDone && (underWay == null || onDisk != underWay.Text))
            faults.Add($"the save on disk is neither the last finished write nor the one under way: {Shorten(onDisk)}");

        // The last of this life's writes that holds what is on disk.
        var diskWrite = onDisk == null ? null : writes.LastOrDefault(write => write.Text == onDisk);
        if (diskWrite != null)
            paidToysLost = Lacking(diskWrite, diskWrite.Toys).Count;

        CheckWrites(writes, faults);
        paidToysLost += CheckPurchases(life, writes, diskWrite, faults);
        CheckStart(life, faults);

        // A game that broke down may be killed before it has ended: the journal says so all the same.
        var violation = life.LastOrDefault(entry => entry.Kind is JournalEntry.Violation or JournalEntry.Crash);
        if (death.DiedFirst || violation != null)
        {
            string why = string.Join(Environment.NewLine, (violation?.Message ?? death.Output).Split('\n').Take(MessageLines));
            faults.Add(death.DiedFirst
                ? $"the game died before the kill, with exit code {death.ExitCode}: {why}"
                : $"the game broke down before the kill: {why}");
        }

        bool wasRebirthWriting = underWay?.IsRebirth == true;
        return new KillOutcome(
            aim,
            WasLoading: !life.Any(entry => entry.Kind == JournalEntry.InTown),
            WasWriting: underWay != null,
            WasRebirthWriting: wasRebirthWriting,
            WasWalkingHome: life.Any(entry => entry.Kind == JournalEntry.WalkingHome),
            faults,
            paidToysLost,
            IsViolation: violation?.Kind == JournalEntry.Violation);
    }

    /// <summary>The writes begun in a life.</summary>
    private static List<JournalEntry> WritesOf(List<JournalEntry> life) =>
        [.. life.Where(entry => entry.Kind == JournalEntry.WriteBegun)];

    /// <summary>
    /// The text of the last write that any life finished, and this life's write that began after it and never ended.
    /// A start reads what the last life left, and so settles what its write under way did.
    /// </summary>
    private static (string? LastDone, JournalEntry? UnderWay) WritesThatMayBeOnDisk(List<JournalEntry> journal)
    {
        string? lastDone = null;
        JournalEntry? begun = null;
        foreach (var entry in journal)
        {
            if (entry.Kind == JournalEntry.Start)
                (lastDone, begun) = (entry.Text, null);
            else if (entry.Kind == JournalEntry.WriteBegun)
                begun = entry;
            else if (entry.Kind == JournalEntry.WriteDone && begun?.Write == entry.Write)
                (lastDone, begun) = (begun.Text, null);
            else if (entry.Kind == JournalEntry.WriteFailed)
                begun = null;
        }

        return (lastDone, begun);
    }

    /// <summary>Every write must hold the toys that the base held as it began.</summary>
    private static void CheckWrites(List<JournalEntry> writes, List<string> faults)
    {
        foreach (var write in writes)
        {
            if (Lacking(write, write.Toys) is { Count: > 0 } lacking)
                faults.Add($"write {write.Write} left out {string.Join(", ", lacking)}, which the base held");
        }
    }

    /// <summary>
    /// The first write to show a purchase's price as taken must hold the toy. That is the write already begun when
    /// the price was taken, if the money it holds is the money left, or else the next one.
    /// </summary>
    private static int CheckPurchases(
        List<JournalEntry> life, List<JournalEntry> writes, JournalEntry? onDisk, List<string> faults)
    {
        int lost = 0;
        foreach (var purchase in life.Where(entry => entry.Kind == JournalEntry.Paid))
        {
            var before = writes.Find(write => write.Write == purchase.Write);
            bool isAlreadyWritten = before?.Saved?.Money == purchase.Money;
            var paying = isAlreadyWritten ? before : writes.Find(write => write.Write > purchase.Write);
            if (paying == null)
                continue;

            var lacking = Lacking(paying, [.. purchase.Toys ?? [], purchase.Toy!]);
            if (lacking.Count == 0)
                continue;

            faults.Add($"write {paying.Write} took the price of {purchase.Toy} but left out {string.Join(", ", lacking)}");
            lost += paying == onDisk ? lacking.Count : 0;
        }

        return lost;
    }

    /// <summary>A start must hold the toys, money and flags of the save that it read.</summary>
    private static void CheckStart(List<JournalEntry> life, List<string> faults)
    {
        if (life is not [{ Saved: { } read }, ..])
            return;

        if (life.Find(entry => entry.Kind == JournalEntry.InTown) is { } inTown)
        {
            if (read.Money != null && inTown.Money != read.Money)
                faults.Add($"the start read {read.Money} in money and holds {inTown.Money}");
            if (read.Flags.Except(inTown.Flags ?? []).ToList() is { Count: > 0 } lostFlags)
                faults.Add($"the start lost {string.Join(", ", lostFlags)}");
        }

        CheckWritesBeforeRestore(life, read, faults);

        // A rebirth before the saved toys are back trades them in.
        int restoredAt = life.FindIndex(entry => entry.Kind == JournalEntry.Restored);
        bool isReborn = life.Take(Math.Max(0, restoredAt)).Any(
            entry => entry.Kind == JournalEntry.WriteBegun && entry.IsRebirth);
        var soldMeanwhile = life.Take(Math.Max(0, restoredAt)).Where(entry => entry.Kind == JournalEntry.Sold);
        if (restoredAt >= 0 && !isReborn && life[restoredAt].Toys is { } restored
            && new SavedState("", 0, 0, [.. restored, .. soldMeanwhile.Select(sale => sale.Toy!)], [])
                .Lacks(read.Toys) is { Count: > 0 } lostToys)
        {
            faults.Add($"the start read {string.Join(", ", read.Toys)} and lost {string.Join(", ", lostToys)}");
        }
    }

    /// <summary>
    /// Until the saved toys are back, the base does not yet hold them all: each write must hold every toy that the start
    /// read, but those sold since, until a rebirth trades them in. A start that loses one is seen at its first write,
    /// even when the kill comes before the restore has ended and the next start reads the loss as the truth.
    /// </summary>
    private static void CheckWritesBeforeRestore(List<JournalEntry> life, SavedState read, List<string> faults)
    {
        int restoredAt = life.FindIndex(entry => entry.Kind == JournalEntry.Restored);
        var before = restoredAt < 0 ? life : life[..restoredAt];
        var sales = before.Where(entry => entry.Kind == JournalEntry.Sold).ToList();
        foreach (var write in before.Where(entry => entry.Kind == JournalEntry.WriteBegun))
        {
            if (write.IsRebirth)
                return;

            // A sale is noted just after the write that it makes, and so counts from the write before. A write whose
            // sale is not noted, for the kill came first, says which toy the player may have just sold.
            var sold = sales.Where(sale => sale.Write <= write.Write).Select(sale => sale.Toy!).ToList();
            if (write.Toy != null && !sales.Any(sale => sale.Write == write.Write))
                sold.Add(write.Toy);
            var kept = new SavedState("", 0, 0, [.. sold], []).Lacks(read.Toys);
            if (Lacking(write, kept) is { Count: > 0 } lacking)
                faults.Add($"write {write.Write} left out {string.Join(", ", lacking)}, which the start read");
        }
    }

    /// <summary>What the next start would tell the player, found on a copy, since a start puts a damaged save aside.</summary>
    private static string ComplaintsOnOpening(string folder)
    {
        using var copy = new TemporaryFolder();
        foreach (string file in Directory.GetFiles(folder, Path.GetFileNameWithoutExtension(SaveStore.FileName) + "*"))
            File.Copy(file, copy.File(Path.GetFileName(file)));

        var complaints = new StringWriter();
        _ = new SaveStore(copy.File(SaveStore.FileName), flushToDisk: false, complaints);
        return complaints.ToString().Trim();
    }

    private static List<string> Lacking(JournalEntry write, IEnumerable<string>? toys) =>
        toys == null ? [] : write.Saved?.Lacks(toys) ?? [.. toys];


    private static string Shorten(string? text) => text == null ? "none" : text.Length > 200 ? text[..200] + "…" : text;
}
