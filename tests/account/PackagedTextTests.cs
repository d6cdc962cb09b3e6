/*
 * Checks the texts of the packaged screens against the language table, once in the files and once
 * on the running screens. The first test walks the JSON of the ui folder and demands that each
 * wordy text is a key whose English and Vietnamese rows are filled and carry the same marks. The
 * second opens the dialogs one after another in a Vietnamese game and looks for English table
 * texts among the visible labels. Both gather their faults and report them together, and both
 * guard against passing because nothing was found.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Master;
using Tillbrook.Tests.Tables;
using UserLogin;

namespace Tillbrook.Tests.Account;

/// <summary>The account, store and payment screens speak the player's language.</summary>
public sealed partial class PackagedTextTests
{
    // The account messages that stay in English in every language.
    private static readonly HashSet<string> EnglishMessages = ["Invalid email address."];

    /// <summary>
    /// A row can serve several keys joined by '#': "a#b" yields two entries that share one row.
    /// ToDictionary throws on a repeated key, so a key listed twice in the table fails the tests of
    /// this class.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Rows = Content
        .Json<Dictionary<string, string>[]>("language_config")
        .SelectMany(row => row["textKey"].Split('#').Select(key => (key, row)))
        .ToDictionary(pair => pair.key, pair => pair.row);

    [Fact]
    public void Every_text_and_prompt_of_the_packages_has_a_key_with_both_languages()
    {
        var texts = Directory
            .GetFiles(Content.PathOf("ui"), "*.json")
            .SelectMany(file => Texts(Path.GetFileName(file), JsonNode.Parse(File.ReadAllText(file))))
            .ToList();

        // Proves that the walk reached real texts; with an empty list the fault query below would
        // pass without checking anything.
        Assert.Contains(texts, text => text.Value == "account_login");
        // Values without a letter, such as bare numbers, need no key. The null test on the row
        // comes first because the Blank and Marks calls after it need a row.
        Faults.AssertNone(
            from text in texts
            where Words().IsMatch(text.Value) && !EnglishMessages.Contains(text.Value)
            let row = Rows.GetValueOrDefault(text.Value)
            where row is null || Blank(row, "en") || Blank(row, "vi") || Marks(row["en"]) != Marks(row["vi"])
            select row is null
                ? $"{text.Where} shows \"{text.Value}\", which is no text key"
                : $"{text.Where}: the key {text.Value} lacks a text, or its languages differ in {{variables}} or links"
        );

        // A missing column, an empty text and one of spaces only count alike as blank.
        static bool Blank(Dictionary<string, string> row, string language) =>
            string.IsNullOrWhiteSpace(row.GetValueOrDefault(language));
    }

    [Fact]
    public void In_vietnamese_every_packaged_dialog_shows_no_english_of_the_table()
    {
        // An earlier run under English saved its choice; the farm now speaks Vietnamese and so must these screens.
        using var game = TestGame.AfterTutorial(
            language: "vi",
            arrange: _ => Prefs.SetString("LanguageMgr_languageKey", "en")
        );
        // Rows that read the same in both languages are left out, since such a label would be
        // correct in Vietnamese too; so are texts without letters.
        var english = Rows
            .Values.Where(row => row["en"] != row["vi"])
            .Select(row => row["en"])
            .Where(text => Words().IsMatch(text))
            .ToHashSet();
        var vietnamese = Rows.Values.Select(row => row["vi"]).ToHashSet();
        var faults = new List<string>();
        int shownVietnamese = 0;

        foreach (var type in PackagedDialogs())
        {
            // The dialog type is known only at run time, so the generic method is closed by
            // reflection. The empty array sits inside the argument list so that it arrives as
            // OpenDialog's one parameter instead of being taken as no arguments.
            var dialog = (SDialog)
                typeof(SDialogManager)
                    .GetMethod(nameof(SDialogManager.OpenDialog))!
                    .MakeGenericMethod(type)
                    .Invoke(SDialogManager.instance, [Array.Empty<object>()])!;
            game.Run(0.8);
            shownVietnamese += game.Labels().Count(label => vietnamese.Contains(label.Text));
            faults.AddRange(
                game.Labels().Where(label => english.Contains(label.Text)).Select(label => $"{type.Name}: {label.Text}")
            );
            // Closing and running on before the next dialog keeps leftover labels from being
            // blamed on the wrong type.
            dialog.Close();
            game.Run(0.5);
        }

        // Finding no English proves little if the dialogs stayed empty, so a minimum of Vietnamese
        // labels is required as well.
        Assert.True(shownVietnamese > 10, $"only {shownVietnamese} texts of the table were shown in Vietnamese");
        Faults.AssertNone(faults);
    }

    /// <summary>The account and payment dialogs that open without arguments.</summary>
    private static IEnumerable<Type> PackagedDialogs() =>
        typeof(LoadingDialog)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SDialog)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .OrderBy(type => type.Name);

    /// <summary>Every text and prompt of a package, with where it stands.</summary>
    private static IEnumerable<(string Where, string Value)> Texts(string where, JsonNode? node) =>
        node switch
        {
            JsonObject item => item.SelectMany(member =>
                member.Key is "text" or "prompt" && member.Value is JsonValue value
                    ? [(where, value.GetValue<string>())]
                    : Texts($"{where}/{(string?)item["name"] ?? member.Key}", member.Value)
            ),
            JsonArray list => list.SelectMany(child => Texts(where, child)),
            _ => [],
        };

    /// <summary>The variables and link ids of a text, which a translation must keep.</summary>
    private static string Marks(string text) =>
        string.Join(' ', Mark().Matches(text).Select(found => found.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Matches a single letter of any script, so accented Vietnamese counts and "12:30" does not.
    /// </summary>
    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Words();

    /// <summary>
    /// Finds variables like {count} and link ends like ](shop). Marks sorts the matches, so a
    /// translation may reorder them but not drop, rename or repeat one.
    /// </summary>
    [GeneratedRegex(@"\{\w+\}|\]\(\w+\)")]
    private static partial Regex Mark();
}
