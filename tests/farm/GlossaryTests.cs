using System.Reflection;
using System.Text.RegularExpressions;
using Tillbrook.Farm;
using Tillbrook.Scenes;
using Tillbrook.Tests.Tables;

namespace Tillbrook.Tests.Farm;

// The farm's established names are Vietnamese words run together and shortened, and docs/glossary.md says what each
// word means. A word of a public name that is neither English nor made of glossary words is one the glossary lacks.
// English is the system's word list and the words of the trade below. A Vietnamese word that is also English (ban,
// tat) passes unseen.
public sealed partial class GlossaryTests
{
    private const string WordList = "/usr/share/dict/words";

    /// <summary>English words of the trade that the word list lacks.</summary>
    private static readonly string[] TradeWords =
    [
        "bezier",
        "collider",
        "deconstruct",
        "durations",
        "hud",
        "init",
        "ok",
        "os",
        "popup",
        "prefs",
        "rect",
        "scaler",
        "secateurs",
        "tappable",
        "teddy",
        "ui",
    ];

    [Fact]
    public void Every_word_of_the_farms_public_names_is_English_or_in_the_glossary()
    {
        Assert.True(File.Exists(WordList), $"The English word list {WordList} is missing: apt-get install wamerican");
        var words = new Words(GlossaryWords(), [.. File.ReadLines(WordList).Where(IsPlainWord), .. TradeWords]);

        Faults.AssertNone(
            from name in PublicNames(typeof(GameManagerControll).Assembly, typeof(GameScenes).Assembly).Distinct()
            from unknown in words.Unexplained(name)
            group name by unknown into uses
            orderby uses.Key
            select $"{uses.Key} is not in the glossary: {string.Join(", ", uses.Take(3))}"
        );
    }

    [Theory]
    [InlineData("getTimeStarCay", "")]
    [InlineData("huongdanclickdatnha", "")]
    [InlineData("gd7", "")]
    [InlineData("odatLuathuhoach", "luathuhoach")]
    [InlineData("CheckCacBien", "cac bien")]
    [InlineData("IdRewardedVideoIOs", "id os")]
    public void A_name_is_read_as_English_and_glossary_words_run_together(string name, string unknown)
    {
        var words = new Words(
            ["odat", "thuhoach", "cay", "huongdan", "dat", "nha", "gd"],
            ["get", "time", "star", "click", "check", "rewarded", "video", "i"]
        );

        Assert.Equal(unknown, string.Join(' ', words.Unexplained(name)));
    }

    private static IEnumerable<string> PublicNames(params Assembly[] assemblies)
    {
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetExportedTypes()))
        {
            yield return type.Name;
            foreach (var member in type.GetMembers(Declared).Where(member => !IsMade(member)))
                yield return member.Name;
        }
    }

    /// <summary>Accessors, operators, constructors and what the compiler adds, whose names nobody wrote.</summary>
    private static bool IsMade(MemberInfo member) =>
        member switch
        {
            MethodBase method => method.IsSpecialName,
            FieldInfo field => field.IsSpecialName,
            _ => false,
        } || member.Name.Contains('<');

    private static bool IsPlainWord(string word) => word.Length > 0 && word.All(char.IsAsciiLetterLower);

    /// <summary>The words of the glossary's word table, its list of prefixes and habits, and its slips.</summary>
    private static IEnumerable<string> GlossaryWords()
    {
        var glossary = Path.Combine(RepositoryFolder(), "docs", "glossary.md");
        string? section = null;
        foreach (var line in File.ReadLines(glossary))
        {
            if (line.StartsWith("## "))
                section = line[3..];
            var head = (section, line) switch
            {
                ("Words", ['|', ' ', '`', ..]) => line.Split('|')[1],
                ("Prefixes and habits", ['-', ' ', '`', ..]) => line.Split(": ")[0],
                ("Slips", ['|', ' ', '`', ..]) => line.Split('|')[1],
                _ => "",
            };
            foreach (Match quoted in Quoted().Matches(head))
            foreach (var piece in Words.Pieces(quoted.Groups[1].Value))
                yield return piece;
        }
    }

    private static string RepositoryFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "docs", "glossary.md")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("No docs/glossary.md above the tests");
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    /// <summary>Reads a name as its camel-case pieces, each English or a run of glossary and English words.</summary>
    private sealed partial class Words(IEnumerable<string> glossary, IEnumerable<string> english)
    {
        /// <summary>Shorter English words would make almost any run of letters readable.</summary>
        private const int ShortestEnglishInARun = 3;

        private readonly HashSet<string> glossary = [.. glossary];
        private readonly HashSet<string> english = [.. english];

        /// <summary>The lower-case pieces of a name: its camel-case words, split at digits and underscores too.</summary>
        public static IEnumerable<string> Pieces(string name) =>
            CamelPieces().Matches(name).Select(piece => piece.Value.ToLowerInvariant());

        /// <summary>The pieces of a name that cannot be read; pieces run together may read where each alone does not.</summary>
        public IEnumerable<string> Unexplained(string name)
        {
            foreach (var word in Letters().Matches(name).Select(word => word.Value))
            {
                var pieces = Pieces(word).ToList();
                var reached = new bool[pieces.Count + 1];
                reached[0] = true;
                for (int from = 0; from < pieces.Count; from++)
                for (int to = from + 1; to <= pieces.Count && reached[from]; to++)
                    reached[to] |= Reads(string.Concat(pieces[from..to]), whole: to == from + 1);
                if (!reached[^1])
                    foreach (var piece in pieces.Where(piece => !Reads(piece, whole: true)))
                        yield return piece;
            }
        }

        private bool Reads(string run, bool whole) => whole && english.Contains(run) || Splits(run);

        private bool Splits(string run)
        {
            var reached = new bool[run.Length + 1];
            reached[0] = true;
            for (int from = 0; from < run.Length; from++)
            for (int to = from + 1; to <= run.Length && reached[from]; to++)
            {
                var part = run[from..to];
                reached[to] |=
                    glossary.Contains(part) || part.Length >= ShortestEnglishInARun && english.Contains(part);
            }
            return reached[^1];
        }

        [GeneratedRegex("[A-Za-z]+")]
        private static partial Regex Letters();

        [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+")]
        private static partial Regex CamelPieces();
    }
}
