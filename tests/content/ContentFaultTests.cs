/*
 * Feeds damaged JSON to Content.ParseJson and checks the wording of the error. Shelf and Box serve
 * only as targets, with properties that cover text, whole number, point, true or false, and list,
 * so that each can be given a wrong value. Typed targets let the message name field and row, while
 * the test that reads a plain JsonElement expects only line and column.
 */
using System.Text.Json;

namespace Tillbrook.Tests.Tables;

public class ContentFaultTests
{
    public sealed class Shelf
    {
        public string Name { get; init; } = "";
        public List<Box> Boxes { get; init; } = [];
    }

    public sealed class Box
    {
        public string Label { get; init; } = "";
        public int Count { get; init; }
        public Vector2 At { get; init; }
        public bool Open { get; init; }
    }

    /// <summary>
    /// The whole message is compared, so positions must be exact: lines and columns count from 1,
    /// rows from 0. A value of the wrong kind is placed just past what was read, so the 5 in column
    /// 10 is reported at 11. Malformed JSON is placed at the bad character itself, here the x in
    /// column 68.
    /// </summary>
    [Theory]
    [InlineData(
        "{\"name\": \"a\", \"boxes\": [{\"label\": \"b\", \"count\": 2, \"at\": [1, 2]}, {x}]}",
        "content/ui/shelf.json, field \"boxes\", row 1 (line 1, column 68): this is not well-formed JSON: 'x' is an invalid start of a property name. Expected a '\"'."
    )]
    [InlineData(
        "{\"name\": \"a\", \"boxes\": [{\"label\": \"b\",\n \"count\": \"two\", \"at\": [1, 2]}]}",
        "content/ui/shelf.json, field \"boxes\", row 0, field \"count\" (line 2, column 16): this must be a whole number"
    )]
    [InlineData(
        "{\"name\": 5, \"boxes\": []}",
        "content/ui/shelf.json, field \"name\" (line 1, column 11): this must be a text"
    )]
    [InlineData(
        "{\"name\": \"a\", \"boxes\": {}}",
        "content/ui/shelf.json, field \"boxes\" (line 1, column 25): this must be a list"
    )]
    [InlineData(
        "{\"name\": \"a\", \"boxes\": [{\"label\": \"b\", \"count\": 1, \"at\": [1]}]}",
        "content/ui/shelf.json, field \"boxes\", row 0, field \"at\" (line 1, column 61): A point is [x, y]."
    )]
    [InlineData(
        "{\"name\": \"a\", \"boxes\": [{\"label\": \"b\", \"count\": 1, \"at\": [1, 2], \"open\": 1}]}",
        "content/ui/shelf.json, field \"boxes\", row 0, field \"open\" (line 1, column 75): this must be true or false"
    )]
    public void A_damaged_file_is_told_in_plain_words_by_file_row_and_field(string text, string expected)
    {
        var message = Assert.Throws<ContentException>(() => Content.ParseJson<Shelf>("ui/shelf.json", text)).Message;

        Assert.Equal(expected, message);
    }

    [Fact]
    public void A_table_whose_text_is_broken_is_named_by_its_place_in_the_game_folder()
    {
        var message = Assert
            .Throws<ContentException>(() =>
                Content.ParseJson<JsonElement>("tables/items.json", "[{\"key\": \"wheat\",}]")
            )
            .Message;

        // The comma before the brace is the damage, and the fault is found at the brace after it,
        // the 18th character.
        Assert.StartsWith("content/tables/items.json, line 1, column 18: this is not well-formed JSON", message);
        // The JSON library ends its own messages with a LineNumber that counts from 0, which would
        // contradict the line given above.
        Assert.DoesNotContain("LineNumber", message);
    }
}
