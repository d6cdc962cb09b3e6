/*
 * Wraps one JSON object of a table file and hands out its cells as checked values. Public readers
 * go through Cell, which settles presence and JSON kind, and then through an As method, which
 * checks the value itself; list readers apply the As method to each element. Part and Rows wrap
 * nested objects and extend the place text, so a fault deep inside still tells the whole path to
 * it.
 */
using System.Text.Json;

namespace Tillbrook.Farm;

/// <summary>One row of a table file. A cell that is missing or wrong throws, naming the file and the row.</summary>
internal sealed class TableRow(JsonElement cells, string place, int index = 0)
{
    /// <summary>The row's number in its list, from 0.</summary>
    public int Index => index;

    /// <summary>The rows of a list; <paramref name="place"/> says where the list is.</summary>
    public static TableRow[] Rows(JsonElement list, string place) =>
        list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select((row, i) => new TableRow(row, $"{place}, row {i}{Title(row)}", i))]
            : throw new ContentException($"{place}: expected a list of rows");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw
    /// row.Fault(...)" inside an expression.
    /// </summary>
    public ContentException Fault(string what) => new($"{place}: {what}");

    /// <summary>
    /// TryGetProperty throws on anything but an object, hence the kind check first. A cell holding
    /// null counts as present.
    /// </summary>
    public bool Has(string name) => cells.ValueKind == JsonValueKind.Object && cells.TryGetProperty(name, out _);

    public string Text(string name) => AsText(Cell(name, JsonValueKind.String, "a text"), name);

    /// <summary>
    /// Both bounds are inclusive, and negative numbers are refused unless min is lowered.
    /// </summary>
    public int Number(string name, int min = 0, int max = int.MaxValue) =>
        AsNumber(Cell(name, JsonValueKind.Number, "a number"), name, min, max);

    /// <summary>
    /// Only a missing cell gives 0; one that is present but null, negative or a text still throws.
    /// </summary>
    public int NumberOrZero(string name) => Has(name) ? Number(name) : 0;

    public float Real(string name) => Cell(name, JsonValueKind.Number, "a number").GetSingle();

    /// <summary>A cell that is either true or left out.</summary>
    public bool Flag(string name) => Has(name) && cells.GetProperty(name).ValueKind == JsonValueKind.True;

    public Vector2 Point(string name) => AsPoint(Cell(name, JsonValueKind.Array, "a pair of numbers"), name);

    public Vector2[] Points(string name) => [.. List(name).Select(cell => AsPoint(cell, name))];

    public Tile Tile(string name) => AsTile(Point(name), name);

    public Tile[] Tiles(string name) => [.. Points(name).Select(point => AsTile(point, name))];

    public int Level() => Number("level", 1, Until.maxLevel);

    public Picture Picture(string name) => Content.Picture(Text(name));

    /// <summary>
    /// TryParse also accepts digits, so "99" would parse into a value with no name; IsDefined
    /// refuses it.
    /// </summary>
    public T Choice<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse(Text(name), ignoreCase: true, out T choice) && Enum.IsDefined(choice)
            ? choice
            : throw Fault($"\"{name}\" must be one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    public TableRow Part(string name) => new(Cell(name, JsonValueKind.Object, "an object"), $"{place}, {name}");

    /// <summary>
    /// Index starts again from 0 in each nested list, and the place grows to something like "file,
    /// row 2 (Mill), recipes, row 0".
    /// </summary>
    public TableRow[] Rows(string name) => Rows(Cell(name, JsonValueKind.Array, "a list"), $"{place}, {name}");

    public string[] Texts(string name) => [.. List(name).Select(cell => AsText(cell, name))];

    /// <summary>A cell such as <c>{ "wheat": 2, "egg": 1 }</c>.</summary>
    public (string Key, int Count)[] Counts(string name) =>
        [
            .. Cell(name, JsonValueKind.Object, "an object")
                .EnumerateObject()
                .Select(cell => (cell.Name, AsNumber(cell.Value, cell.Name, 1, int.MaxValue))),
        ];

    /// <summary>
    /// A missing cell and one of the wrong kind give the same message. Has comes first because
    /// GetProperty throws its own exception, without the place, when the name is absent.
    /// </summary>
    private JsonElement Cell(string name, JsonValueKind kind, string expected) =>
        Has(name) && cells.GetProperty(name) is var cell && cell.ValueKind == kind
            ? cell
            : throw Fault($"\"{name}\" must be {expected}");

    private JsonElement.ArrayEnumerator List(string name) => Cell(name, JsonValueKind.Array, "a list").EnumerateArray();

    /// <summary>
    /// The pattern matches exactly two numbers, so [1], [1, 2, 3] and [1, "2"] all fault.
    /// </summary>
    private Vector2 AsPoint(JsonElement cell, string name) =>
        cell.ValueKind == JsonValueKind.Array
        && cell.EnumerateArray().ToArray()
            is [{ ValueKind: JsonValueKind.Number } x, { ValueKind: JsonValueKind.Number } y]
            ? new(x.GetSingle(), y.GetSingle())
            : throw Fault($"\"{name}\" must be a pair of numbers");

    /// <summary>
    /// Tests for whole numbers before the casts, which would cut 2.5 down to 2 and place the object
    /// on a wrong tile.
    /// </summary>
    private Tile AsTile(Vector2 point, string name) =>
        float.IsInteger(point.X) && float.IsInteger(point.Y)
            ? new((int)point.X, (int)point.Y)
            : throw Fault($"\"{name}\" must be a pair of whole numbers");

    private string AsText(JsonElement cell, string name) =>
        cell.ValueKind == JsonValueKind.String && cell.GetString() is { Length: > 0 } text
            ? text
            : throw Fault($"\"{name}\" holds an empty text");

    /// <summary>
    /// Counts passes values whose kind is still unchecked, and TryGetInt32 throws on a non-number,
    /// so the kind is tested here again. TryGetInt32 itself returns false for 2.5 or 3000000000.
    /// </summary>
    private int AsNumber(JsonElement cell, string name, int min, int max) =>
        cell.ValueKind == JsonValueKind.Number && cell.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw Fault($"\"{name}\" must be a whole number from {min}{(max < int.MaxValue ? $" to {max}" : " up")}");

    // A row's first cell is what people know it by.
    private static string Title(JsonElement row) =>
        row.ValueKind == JsonValueKind.Object
        && row.EnumerateObject().FirstOrDefault().Value is { ValueKind: JsonValueKind.String } first
            ? $" ({first.GetString()})"
            : "";
}
