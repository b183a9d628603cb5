using System.Text.Json;

namespace PilferLane.Engine.Storage;

/// <summary>
/// Typed values under keys, kept in one JSON file. Reads come from memory; every change is in the file before
/// <see cref="Set"/>, or the <see cref="InOneWrite"/> around it, returns. Nothing that is wrong with the file or the
/// disk makes it throw.
/// </summary>
public sealed class SaveStore
{
    public const string FileName = "save.json";

    private readonly SaveFile file;
    private readonly Dictionary<string, SaveEntry> entries;
    private int openGroups;
    private bool hasChanges;

    /// <param name="flushToDisk">Without the wait for the disk, writes survive a crash but no power cut.</param>
    /// <param name="errors">Where the player is told about a damaged save or a failed write.</param>
    public SaveStore(string path, bool flushToDisk, TextWriter errors)
    {
        file = new SaveFile(path, flushToDisk, errors);
        entries = file.Load();
    }

    /// <summary>Heard each time that writes begin to fail, after a good write or from the start.</summary>
    public event Action? WritesFailed;

    /// <summary>
    /// Heard before each write to the file begins, with the text that the file is to hold: for a watcher that holds
    /// the file against what was written.
    /// </summary>
    public event Action<string>? WriteStarting
    {
        add => file.Starting += value;
        remove => file.Starting -= value;
    }

    /// <summary>Heard as each write ends, with whether the file now holds it.</summary>
    public event Action<bool>? WriteEnded
    {
        add => file.Ended += value;
        remove => file.Ended -= value;
    }

    /// <summary>The last write failed, so the file lacks changes that are kept in memory until a write succeeds.</summary>
    public bool IsBehind => file.IsBehind;

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>
    /// Reads a float, int, bool, string or enumeration. A missing value gives <paramref name="fallback"/>; so does one
    /// of another type, with one warning.
    /// </summary>
    public T Get<T>(string key, T fallback)
    {
        if (!entries.TryGetValue(key, out var entry))
            return fallback;
        if (entry.ReadAs != typeof(T))
        {
            entry.Read(typeof(T));
            if (entry.Value == null)
                Log.Warning($"The saved value of {key} is no valid {typeof(T).Name}; its default is used.");
        }

        return entry.Value is T value ? value : fallback;
    }

    /// <summary>
    /// Reads a list of records. A broken record is skipped with a warning, and the others still count. The broken ones
    /// are added to <paramref name="unreadable"/> as they stand, for a caller that would rather keep them.
    /// </summary>
    public List<T> GetList<T>(string key, List<JsonElement>? unreadable = null)
    {
        var records = new List<T>();
        if (!entries.TryGetValue(key, out var entry))
            return records;
        if (entry.Json.ValueKind != JsonValueKind.Array)
        {
            Log.Warning($"The saved value of {key} is not a list; an empty one is used.");
            unreadable?.Add(entry.Json.Clone());
            return records;
        }

        int number = 0;
        foreach (var item in entry.Json.EnumerateArray())
        {
            number++;
            if (SaveJson.Parse(item, typeof(T)) is T record)
            {
                records.Add(record);
            }
            else
            {
                Log.Warning($"Record {number} of the saved list {key} is broken and is skipped.");
                unreadable?.Add(item.Clone());
            }
        }

        return records;
    }

    /// <summary>
    /// Stores a plain value or a list of records. A number that is not finite is refused with a warning.
    /// </summary>
    public void Set<T>(string key, T value)
    {
        if (value is float number && !float.IsFinite(number))
        {
            Log.Warning($"{key} is not saved: {number} is not a finite number.");
            return;
        }

        var json = SaveJson.From(value);
        if (!file.IsBehind && entries.TryGetValue(key, out var old) && SaveJson.IsSameText(old.Json, json))
            return;
        entries[key] = new SaveEntry(json);
        hasChanges = true;
        WriteChanges();
    }

    /// <summary>Stores a list of records, followed as they stand by those that <c>GetList</c> could not read.</summary>
    public void SetList<T>(string key, IEnumerable<T> records, IEnumerable<JsonElement> unreadable) =>
        Set<List<JsonElement>>(key, [.. records.Select(SaveJson.From), .. unreadable]);

    /// <summary>
    /// Tries once more to write what failed writes left out. The game does so as it closes, since a player who has
    /// made room on the disk may change nothing more before quitting.
    /// </summary>
    public void WriteIfBehind()
    {
        hasChanges |= file.IsBehind;
        WriteChanges();
    }

    /// <summary>
    /// Makes several changes reach the file together. The frame then waits for the disk only once, and a crash
    /// leaves all of them or none.
    /// </summary>
    public void InOneWrite(Action changes)
    {
        openGroups++;
        try
        {
            changes();
        }
        finally
        {
            openGroups--;
            WriteChanges();
        }
    }

    private void WriteChanges()
    {
        if (openGroups > 0 || !hasChanges)
            return;

        hasChanges = false;
        bool wasBehind = file.IsBehind;
        file.Write(entries);
        if (file.IsBehind && !wasBehind)
            WritesFailed?.Invoke();
    }
}
