using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tillbrook.Engine;

/// <summary>Turns what the JSON reader says about a file into words for the person who has to mend it.</summary>
internal static partial class ContentFaults
{
    /// <summary>The kinds of value that a field can be read as, in words.</summary>
    private static readonly Dictionary<string, string> Kinds = new()
    {
        ["Int32"] = "a whole number",
        ["Int64"] = "a whole number",
        ["UInt32"] = "a whole number",
        ["Byte"] = "a whole number",
        ["Single"] = "a number",
        ["Double"] = "a number",
        ["String"] = "a text",
        ["Boolean"] = "true or false",
    };

    /// <summary>", row 3, field "size" (line 12, column 7)", or as much of it as is known.</summary>
    public static string Where(JsonException failure)
    {
        var parts = new List<string>();
        foreach (Match step in PathStep().Matches(failure.Path ?? ""))
        {
            if (step.Groups["row"].Success)
                parts.Add($"row {step.Groups["row"].Value}");
            else
                parts.Add(
                    $"field \"{(step.Groups["name"].Success ? step.Groups["name"] : step.Groups["quoted"]).Value}\""
                );
        }
        string at = string.Join(", ", parts);
        string line = failure.LineNumber is { } number
            ? $"line {number + 1}{(failure.BytePositionInLine is { } column ? $", column {column + 1}" : "")}"
            : "";
        return (at, line) switch
        {
            ("", "") => "",
            ("", _) => $", {line}",
            (_, "") => $", {at}",
            _ => $", {at} ({line})",
        };
    }

    /// <summary>What is wrong, without the reader's own account of where.</summary>
    public static string What(JsonException failure)
    {
        string said = failure.Message.ReplaceLineEndings(" ");
        int place = said.IndexOf(" Path: ", StringComparison.Ordinal);
        if (place < 0)
            place = said.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        if (place >= 0)
            said = said[..place];
        if (Unconverted().Match(said) is { Success: true } wrong)
        {
            string type = wrong.Groups["type"].Value;
            string name = type[(type.LastIndexOf('.') + 1)..];
            return Kinds.TryGetValue(name, out var kind) ? $"this must be {kind}"
                : type.EndsWith("[]", StringComparison.Ordinal) || type.Contains("List`", StringComparison.Ordinal)
                    ? "this must be a list"
                : "this holds the wrong kind of value";
        }
        if (Missing().Match(said) is { Success: true } missing)
            return $"a field is missing: {missing.Groups["names"].Value}";
        // The reader's own kind of fault is a break in the text itself; any other is about what the text says.
        bool broken = failure.GetType() != typeof(JsonException) || failure.InnerException is JsonException;
        return said.Trim() is { Length: > 0 } told
            ? broken
                ? $"this is not well-formed JSON: {told}"
                : told
            : "it cannot be read";
    }

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\['(?<quoted>[^']*)'\]|\[(?<row>\d+)\]")]
    private static partial Regex PathStep();

    [GeneratedRegex(@"could not be converted to (?<type>\S+?)\.?$")]
    private static partial Regex Unconverted();

    [GeneratedRegex(@"missing required properties,? including:? (?<names>.+?)\.?$")]
    private static partial Regex Missing();
}
