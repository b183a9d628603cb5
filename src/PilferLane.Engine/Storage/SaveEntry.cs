using System.Text.Json;

namespace PilferLane.Engine.Storage;

/// <summary>One saved value: its JSON, and what that last read as, so that reading it again costs nothing.</summary>
internal sealed class SaveEntry(JsonElement json)
{
    public JsonElement Json => json;

    public Type? ReadAs { get; private set; }

    /// <summary>Null when the JSON is no valid <see cref="ReadAs"/>.</summary>
    public object? Value { get; private set; }

    public void Read(Type type)
    {
        ReadAs = type;
        Value = SaveJson.Parse(json, type);
    }
}
