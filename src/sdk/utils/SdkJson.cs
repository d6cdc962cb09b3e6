using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace sdk.utils;

/// <summary>The JSON forms that the SDK exchanges with its bridges.</summary>
internal static class SdkJson
{
    // These texts never end up inside HTML, so only what JSON itself requires is escaped.
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string ToCompactText(this JsonNode json) => JsonSerializer.Serialize(json, Compact);

    public static string ToIndentedText(this JsonNode json) => JsonSerializer.Serialize(json, Indented);

    public static JsonObject ParseObject(string text) =>
        JsonNode.Parse(text) as JsonObject ?? throw new JsonException("Expected a JSON object.");

    /// <summary>Converts freely between numbers, texts and bools, and throws where that has no meaning.</summary>
    public static T? ConvertTo<T>(this JsonNode? json)
    {
        if (json == null)
            return default;
        if (json is not JsonValue || !typeof(T).IsAssignableTo(typeof(IConvertible)))
            return json.Deserialize<T>();

        object value = json.GetValueKind() switch
        {
            JsonValueKind.Number => json.Deserialize<decimal>(),
            JsonValueKind.String => json.ToString(),
            _ => json.GetValue<bool>(),
        };
        return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
    }
}
