/*
 * Looks up texts by key in a table whose rows hold one cell per language code, and keeps the
 * player's choice of language. The first read of a text, the current code or the supported
 * languages runs Init, which fetches the saved code and indexes the rows. Reading the current code
 * also replaces an unsupported saved one through FollowDevice. The setter and that fallback both
 * end in ChangeTo, which saves, refreshes and then notifies the listeners. A caller with its own
 * rows must pass them to Init before using anything else here.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Master;
using sdk;
using Row = System.Collections.Generic.Dictionary<string, string>;

namespace Language2;

/// <summary>The texts of the packaged screens in the player's language, from the table "language_config".</summary>
public sealed partial class LanguageMgr
{
    private const string TableName = "language_config";
    private const string SaveKey = "LanguageMgr_languageKey";
    private const string KeyColumn = "textKey";
    private const string NamesKey = "languageName";
    private const string FontKey = "textFont";
    private const string English = "en";
    private const string LogTag = "LanguagePresenter";

    private static readonly PerRun<LanguageMgr> current = new(() => new());

    private readonly Dictionary<string, Row> _languageConfigDict = [];
    /// <summary>
    /// Full keys grouped by the part before their first dot: "shop.title" is listed under "shop".
    /// </summary>
    private readonly Dictionary<string, List<string>> _textKeyList = [];
    /// <summary>
    /// Ordered, because SwitchLanguage_Test steps through it by index.
    /// </summary>
    private readonly OrderedDictionary<string, string> _supportTypes = [];
    private string _languageKey = "";
    private string InitDefaultFont = "";
    private bool _hadInit;

    private LanguageMgr() { }

    public enum EventType
    {
        OnLanguageChange,
    }

    public static LanguageMgr Instance => current.Value;
    public Listener listener { get; } = new();

    /// <summary>The languages' display names by code.</summary>
    public IReadOnlyDictionary<string, string> supportTypes
    {
        get
        {
            Init();
            return _supportTypes;
        }
    }

    /// <summary>The saved language; at first that of the device, or English.</summary>
    public string curLanguageKey
    {
        get
        {
            // A saved code that is missing from the table is replaced here, so a mere read can
            // write the save and raise the change event.
            if (!supportTypes.ContainsKey(_languageKey))
                FollowDevice();
            return _languageKey;
        }
        set
        {
            Init();
            if (value == _languageKey)
                return;
            if (!supportTypes.ContainsKey(value))
            {
                Log.Error($"GameLanguage This language is not supported: {value}");
                return;
            }
            Util.LogDebug(LogTag, $"GameLanguage change --> {value}");
            ChangeTo(value);
        }
    }

    /// <summary>
    /// The lookup cannot miss, since the getter settles on a supported code first.
    /// </summary>
    public string curLanguageName => supportTypes[curLanguageKey];
    /// <summary>
    /// Matches the letters anywhere in the code and in either case, so "ar" and "AR-EG" both count.
    /// </summary>
    public bool IsRTLText => curLanguageKey.Contains("ar", StringComparison.OrdinalIgnoreCase);

    /// <summary>Builds the table, from the shipped one unless given rows. Only the first call does anything.</summary>
    public void Init(IEnumerable<Row>? rows = null)
    {
        if (_hadInit)
            return;
        _hadInit = true;
        InitDefaultFont = UiSettings.Current.DefaultFont;
        _languageKey = Prefs.GetString(SaveKey);
        InitConfigDict(rows ?? ShippedRows());
        if (Util.IsLog)
            ReportGaps();
    }

    /// <summary>The shipped table; a damaged one stops the game with its file, row and field named.</summary>
    private static Row[] ShippedRows()
    {
        try
        {
            return SJsonMeta.Load<Row[]>(TableName) ?? [];
        }
        catch (JsonException failure)
        {
            throw Content.Fault($"{TableName}.json", failure);
        }
    }

    public bool GetTextByKey(string? textKey, [NotNullWhen(true)] out string? result)
    {
        // Must come first: it runs Init, which fills the dictionary searched next. A null key is
        // looked up as "", which is never filed, and so gives false. An empty cell counts as
        // found.
        string code = curLanguageKey;
        result = _languageConfigDict.GetValueOrDefault(textKey ?? "")?.GetValueOrDefault(code);
        return result is not null;
    }

    /// <summary>The text of a key or, with a warning, the key itself.</summary>
    public string GetLanguageText(string key)
    {
        if (GetTextByKey(key, out string? text))
            return text;
        Log.Warning($"The text was not found，key={key}，_languageKey={_languageKey}");
        return key;
    }

    public void SetText(UiText textField, string? textKey)
    {
        textField.Text = GetTextByKey(textKey, out string? text) ? text : textKey ?? "";
        // Only left-aligned labels are moved to the right; centred ones keep their place.
        if (IsRTLText && textField.Label.Align.X == Corner.Left.X)
            textField.Label.Align = textField.Label.Align with { X = Corner.Right.X };
    }

    private void InitConfigDict(IEnumerable<Row> rows)
    {
        foreach (var row in rows)
        {
            // One row can serve several keys: "shop.buy#shop.ok" files it under both. A row
            // without a key column yields only a blank key and is skipped.
            foreach (
                string key in row.GetValueOrDefault(KeyColumn, "")
                    .Split('#')
                    .Where(key => !string.IsNullOrWhiteSpace(key))
            )
            {
                // If a key occurs twice, the later row wins.
                _languageConfigDict[key] = row;
                // Splits at the first dot only, so "a.b.c" goes under "a". Keys such as "shop" or
                // "shop." have nothing after a dot and are not grouped.
                if (key.Split('.', 2) is [var prefix, not ""] && !_textKeyList.TryAdd(prefix, [key]))
                    _textKeyList[prefix].Add(key);
            }
        }
        // The columns of the names row define which languages exist; a code found only in other
        // rows is not supported.
        foreach (
            var (code, name) in _languageConfigDict.GetValueOrDefault(NamesKey, []).Where(cell => cell.Key != KeyColumn)
        )
            _supportTypes[code] = name;
        // Guarantees the fallback of FollowDevice even for an empty table, and leaves a name given
        // by the table alone.
        _supportTypes.TryAdd(English, nameof(English));
    }

    private void ReportGaps()
    {
        foreach (var (key, row) in _languageConfigDict.Where(entry => entry.Key != FontKey))
        {
            foreach (string code in _supportTypes.Keys.Except(row.Keys))
                Log.Error($"LoadLanguageConfigError:{key}, miss:{code}");
        }
    }

    private void FollowDevice()
    {
        string code = Sdk.GetSysLanguageCode().ToLowerInvariant();
        bool supported = _supportTypes.ContainsKey(code);
        ChangeTo(supported ? code : English);
        Util.LogDebug(
            LogTag,
            $"GameLanguage First Set --> {_languageKey}",
            $"Type={(supported ? "Device" : "Default")}"
        );
    }

    /// <summary>
    /// Expects a supported code and does not check it. The field is set before the refreshes and
    /// the event, so callbacks that read curLanguageKey get the new code and do not start
    /// FollowDevice again.
    /// </summary>
    private void ChangeTo(string code)
    {
        _languageKey = code;
        Prefs.SetString(SaveKey, code);
        Prefs.Flush();
        RefreshDefaultFont();
        RefreshText();
        listener.EmitEvent(EventType.OnLanguageChange);
    }

    public sealed class Listener : SEventDispatch<EventType>
    {
        public void OnLanguageChange(object owner, Action callback) => Add(owner, EventType.OnLanguageChange, callback);
    }
}
