/*
 * Reads and writes JSON through System.Text.Json, with one set of options shared by both
 * directions.
 */
using System.Text.Json;

namespace Master;

/// <summary>The framework's JSON mapping: public fields and properties under their own names.</summary>
internal static class JsonText
{
    /// <summary>
    /// Kept in one instance because the serializer caches type metadata in it.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The JSON literal null gives null; malformed text throws JsonException.
    /// </summary>
    public static T? Parse<T>(string json) => JsonSerializer.Deserialize<T>(json, options);

    public static object? Parse(string json, Type type) => JsonSerializer.Deserialize(json, type, options);

    public static string Write(object value, Type type) => JsonSerializer.Serialize(value, type, options);
}
