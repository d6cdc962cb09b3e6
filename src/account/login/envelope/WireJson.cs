using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace UserLogin;

/// <summary>The JSON that is spoken with the pay server.</summary>
public static class WireJson
{
    private const string Hidden = "***";

    // Enciphered data is among them, since every copy of the game has the key.
    private static readonly string[] SecretTexts =
    [
        "password",
        "newPassword",
        "captcha",
        "token",
        "link",
        "ks",
        "data",
    ];

    /// <summary>Takes ids and amounts as numbers or as texts, whichever the server sends.</summary>
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            Converters = { new TextOrNumber() },
        };

    /// <summary>A request or an answer as it may be logged. Of a text that is not JSON only the length is told.</summary>
    public static string WithoutSecrets(string json)
    {
        try
        {
            var root = JsonNode.Parse(json);
            Hide(root);
            return root?.ToJsonString() ?? json;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            return $"({json.Length} characters)";
        }
    }

    private static void Hide(JsonNode? node)
    {
        if (node is JsonArray items)
        {
            foreach (var item in items)
                Hide(item);
        }
        else if (node is JsonObject members)
        {
            foreach (var (name, value) in members.ToList())
            {
                if (value is JsonValue && SecretTexts.Contains(name, StringComparer.OrdinalIgnoreCase))
                    members[name] = Hidden;
                else
                    Hide(value);
            }
        }
    }

    private sealed class TextOrNumber : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? JsonElement.ParseValue(ref reader).GetRawText()
                : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
