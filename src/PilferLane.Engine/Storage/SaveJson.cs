using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PilferLane.Engine.Storage;

/// <summary>
/// How saved values look in JSON: enumerations by name, records with every field present. A number written as text
/// by hand still reads as that number.
/// </summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static JsonElement From<T>(T value) => JsonSerializer.SerializeToElement(value, Options);

    /// <summary>The value as <paramref name="type"/>, or null when it is not one.</summary>
    public static object? Parse(JsonElement json, Type type)
    {
        try
        {
            return json.Deserialize(type, Options) switch
            {
                float number when !float.IsFinite(number) => null,
                Enum member when !Enum.IsDefined(type, member) => null,
                var value => value,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static ReadOnlySpan<byte> Text(JsonElement json) => JsonMarshal.GetRawUtf8Value(json);

    public static bool IsSameText(JsonElement a, JsonElement b) => Text(a).SequenceEqual(Text(b));
}
