using System.Text.Json;
using PilferLane.Engine;

namespace PilferLane.Game.Content;

/// <summary>
/// One JSON object of a content file, read strictly: a field that is missing without a fallback, of the wrong kind,
/// out of range or never asked for is a <see cref="ContentException"/> that says where it is.
/// </summary>
public sealed class ContentEntry
{
    private readonly JsonElement json;
    private readonly string file;
    private readonly string location;
    private readonly HashSet<string> known = [];

    private ContentEntry(JsonElement json, string file, string location) =>
        (this.json, this.file, this.location) = (json, file, location);

    /// <summary>The names of all fields in file order, for objects that serve as maps.</summary>
    public IEnumerable<string> Fields => json.EnumerateObject().Select(property => property.Name);

    public bool Has(string field) => json.TryGetProperty(field, out _);

    /// <summary>For fields that have a short and a long form.</summary>
    public bool IsText(string field) => Value(field).ValueKind == JsonValueKind.String;

    public bool IsList(string field) => Value(field).ValueKind == JsonValueKind.Array;

    public string Text(string field, string? fallback = null) =>
        fallback != null && !Has(field) ? fallback : TextOf(Value(field), field);

    public bool Flag(string field, bool fallback = false) => !Has(field) ? fallback : Value(field).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fault(field, "must be true or false"),
    };

    public float Number(string field, float min = float.MinValue, float max = float.MaxValue, float? fallback = null) =>
        fallback != null && !Has(field) ? fallback.Value : NumberOf(Value(field), field, min, max);

    public int Integer(string field, int min = 0, int max = int.MaxValue, int? fallback = null) =>
        fallback != null && !Has(field) ? fallback.Value : (int)Amount(field, min, max);

    /// <summary>A whole number that may need 64 bits.</summary>
    public long Amount(string field, long min = 0, long max = long.MaxValue)
    {
        var value = Value(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out long number))
            throw Fault(field, "must be a whole number");
        return number >= min && number <= max ? number : throw OutOfRange(field, number, min, max);
    }

    /// <summary>A list of numbers, of exactly <paramref name="count"/> when one is given.</summary>
    public float[] Numbers(string field, int? count = null, float min = float.MinValue, float max = float.MaxValue)
    {
        float[] numbers = [.. Items(field).Select(item => NumberOf(item, field, min, max))];
        return count == null || numbers.Length == count ? numbers : throw Fault(field, $"must hold {count} numbers");
    }

    public string[] Texts(string field) => [.. Items(field).Select(item => TextOf(item, field))];

    /// <summary>Written as [x, y, z].</summary>
    public Vector3 Vector(string field, Vector3? fallback = null) =>
        fallback != null && !Has(field) ? fallback.Value : new Vector3(Numbers(field, 3));

    /// <summary>Written as "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Color(string field, Color? fallback = null)
    {
        if (fallback != null && !Has(field))
            return fallback.Value;
        return Engine.Color.TryParse(Text(field), out var color) ? color : throw Fault(field, "must look like #RRGGBB");
    }

    /// <summary>A member of an enumeration, by its name in any letter case.</summary>
    public T Choice<T>(string field, T? fallback = null)
        where T : struct, Enum
    {
        if (fallback != null && !Has(field))
            return fallback.Value;

        string text = Text(field);
        return Enum.GetNames<T>().Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(text, ignoreCase: true)
            : throw Fault(field, $"must be one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>
    /// The thing that the field names; <paramref name="kind"/> says what it should be, such as "model".
    /// </summary>
    public T Reference<T>(string field, IReadOnlyDictionary<string, T> things, string kind) =>
        Resolve(field, Text(field), things, kind);

    public T[] References<T>(string field, IReadOnlyDictionary<string, T> things, string kind) =>
        [.. Texts(field).Select(id => Resolve(field, id, things, kind))];

    public T Child<T>(string field, Func<ContentEntry, T> read) => Read(Value(field), file, Below(field), read);

    /// <summary>A list of objects. Faults name an item by its "id" where it has one, else by its position.</summary>
    public List<T> List<T>(string field, Func<ContentEntry, T> read, bool optional = false)
    {
        if (optional && !Has(field))
            return [];

        return [.. Items(field).Select((item, index) =>
        {
            bool hasId = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("id", out _);
            return Read(item, file, $"{Below(field)}[{(hasId ? item.GetProperty("id") : index)}]", read);
        })];
    }

    /// <summary>A list of objects with unique "id" fields, in file order.</summary>
    public OrderedDictionary<string, T> Table<T>(string field, Func<ContentEntry, T> read)
    {
        OrderedDictionary<string, T> table = [];
        List(field, Add);
        return table;

        bool Add(ContentEntry entry) =>
            table.TryAdd(entry.Text("id"), read(entry)) ? true : throw entry.Fault("id", "is used twice");
    }

    /// <summary>The exception for a check of the caller's own; the problem reads on from the field's name.</summary>
    public ContentException Fault(string field, string problem) =>
        new($"content/{file}: {(location == "" ? "" : $"entry {location}, ")}field '{field}' {problem}.");

    internal static T Read<T>(JsonElement json, string file, string location, Func<ContentEntry, T> read)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            string what = location == "" ? "the file" : location;
            throw new ContentException($"content/{file}: {what} must be an object.");
        }

        var entry = new ContentEntry(json, file, location);
        var result = read(entry);
        string? unknown = entry.Fields.FirstOrDefault(field => !entry.known.Contains(field));
        return unknown == null ? result : throw entry.Fault(unknown, "is unknown");
    }

    private string Below(string field) => location == "" ? field : $"{location}.{field}";

    private JsonElement Value(string field)
    {
        known.Add(field);
        return json.TryGetProperty(field, out var value) ? value : throw Fault(field, "is missing");
    }

    private JsonElement.ArrayEnumerator Items(string field) =>
        IsList(field) ? Value(field).EnumerateArray() : throw Fault(field, "must be a list");

    private string TextOf(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fault(field, "must be text");

    private float NumberOf(JsonElement value, string field, float min, float max)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number))
            throw Fault(field, "must be a number");
        return number >= min && number <= max ? number : throw OutOfRange(field, number, min, max);
    }

    private T Resolve<T>(string field, string id, IReadOnlyDictionary<string, T> things, string kind) =>
        things.TryGetValue(id, out var thing) ? thing : throw Fault(field, $"names the unknown {kind} '{id}'");

    private ContentException OutOfRange<T>(string field, T value, T min, T max)
        where T : INumber<T> =>
        Fault(field, $"is {value}, but must be {(value < min ? $"at least {min}" : $"at most {max}")}");
}
