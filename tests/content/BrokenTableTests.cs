/*
 * Damages the shipped tables one text at a time and checks that loading them stops with a
 * ContentException naming the file, the place and the fault. Edited does the damage, and
 * BalanceTests uses it too, for tables that still load but break a rule of balance.
 */
using System.Text.Json;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Tables;

public class BrokenTableTests
{
    /// <summary>
    /// Rows are counted from 0 in the messages. The levels case puts seven icons in a row, one over
    /// the limit of 6.
    /// </summary>
    [Theory]
    [InlineData("items", "\"nameV\": \"Ngô\"", "\"nameV\": \"\"", "row 1 (corn): \"nameV\"")]
    [InlineData("items", "\"key\": \"corn\"", "\"key\": \"wheat\"", "row 1 (wheat): another row has the same key")]
    [InlineData("items", "\"level\": 50", "\"level\": 51", "(long-dress): \"level\"")]
    [InlineData("factories", "\"wheat\": 3", "\"weat\": 3", "(bread): there is no item \"weat\"")]
    [InlineData("factories", "\"lonuong\"", "\"oven\"", "(Bakehouse): \"oven\" is not a factory tag")]
    [InlineData("pens", "\"count\": 4", "\"count\": 5", "(Henhouse), animal: \"count\"")]
    [InlineData(
        "levels",
        "[\"items/wheat\"]",
        "[\"a\", \"b\", \"c\", \"d\", \"e\", \"f\", \"g\"]",
        "row 0: more than 6"
    )]
    [InlineData("daily-rewards", "\"gems\"", "\"pearls\"", "row 2: \"money\"")]
    [InlineData("map", "\"Cay1\"", "\"Oak\"", "(Oak): there is no such debris")]
    [InlineData("map", "\"balloon\": [[-4.5, 0.38], [-14.5, 5.4], ", "\"balloon\": [", "at least 4 waypoints")]
    public void A_broken_cell_is_reported_on_one_line_with_its_file_and_row(
        string table,
        string good,
        string bad,
        string expected
    )
    {
        var message = Assert.Throws<ContentException>(() => Edited(table, good, bad)).Message;

        Assert.StartsWith($"content/tables/{table}.json", message);
        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>The shipped tables with a text replaced in one of them.</summary>
    internal static FarmTables Edited(string table, string good, string bad) =>
        new(name =>
        {
            var json = Content.Json<JsonElement>($"tables/{name}");
            // Replace works on the raw text, so the good text must match the file's own spacing
            // and quotes. It changes every occurrence, and none when the text is not found, in
            // which case the test fails for want of a fault.
            return name == table ? JsonElement.Parse(json.GetRawText().Replace(good, bad)) : json;
        });
}
