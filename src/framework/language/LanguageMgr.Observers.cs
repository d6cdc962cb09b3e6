/*
 * Keeps the texts of UI trees in step with the chosen language. `AddObserver` walks a tree, and
 * `RegisterObserver` pairs each object that has a known key with its row of translations in
 * `_observerDict`. `RefreshText` then writes the text for the current language into every pair
 * that does not show it yet, and `RefreshDefaultFont` changes the font if the language names
 * another. Pairs are dropped when their object is disposed.
 */
namespace Language2;

// Screens are written with keys in place of their texts; the objects that hold one follow the language from then on.
public sealed partial class LanguageMgr
{
    private readonly Dictionary<UiObject, ConfigItem> _observerDict = [];
    private UiComponent? m_scene;

    /// <summary>Localises a tree, now and at every change of language.</summary>
    public static void AddObserver(UiComponent? obj, bool isMainScene = false)
    {
        if (obj is null or { IsDisposed: true })
            return;
        var manager = Instance;
        manager.Init();
        if (isMainScene)
            manager.m_scene = obj;
        manager.RegisterObserver(obj);
        manager.RefreshText();
        manager.RefreshDefaultFont();
    }

    public static void RemoveObserver(UiObject obj) => Instance._observerDict.Remove(obj);

    public void RefreshText()
    {
        string code = curLanguageKey;
        // Works on a copy, so the dictionary may lose or gain objects while texts are being set.
        foreach (var (obj, item) in _observerDict.ToList())
        {
            // A row without this language leaves the old text in place and is tried again at the
            // next refresh.
            if (item.currentKey == code || !item.config.TryGetValue(code, out string? text))
                continue;
            // Recorded even when the text is empty: the object then keeps what it shows and counts
            // as up to date.
            item.currentKey = code;
            if (text != "")
                Show(obj, text);
        }
    }

    /// <summary>What of an object may be a key, and takes the key's text.</summary>
    private static string? ContentOf(UiObject obj) =>
        obj switch
        {
            UiInput input => input.Prompt,
            UiText => obj.Text,
            UiLoader { Loaded: not UiComponent } => obj.Icon,
            _ => null,
        };

    /// <summary>
    /// Writes to the same property that `ContentOf` reads the key from, so the two must be changed
    /// together.
    /// </summary>
    private static void Show(UiObject obj, string text)
    {
        if (obj is UiInput input)
            input.Prompt = text;
        else if (obj is UiLoader)
            obj.Icon = text;
        else
            obj.Text = text;
    }

    private static void RefreshFont(UiComponent? component)
    {
        foreach (var text in component?.Node.FindAll<UiText>() ?? [])
            text.RefreshFont();
    }

    private void RegisterObserver(UiComponent component)
    {
        // Keys may be listed under either the component's name or its node's name, so both are
        // tried.
        foreach (string name in (string[])[component.Name, component.Node.Name])
        {
            foreach (string key in _textKeyList.GetValueOrDefault(name, []))
            {
                // The key holds the path to the field after the component's name: under "Shop",
                // "Shop.panel.title" looks for "panel/title". The full key is still what finds the
                // row.
                if (component.Find(key[(name.Length + 1)..].Replace('.', '/')) is UiText field)
                    Add2ObserverDict(field, key);
            }
        }
        foreach (var child in component.Children)
        {
            // A child with content of its own is not searched further, even if that content turns
            // out to be no key.
            if (ContentOf(child) is { } content)
                Add2ObserverDict(child, content);
            else if (child is UiComponent inner)
                RegisterObserver(inner);
        }
    }

    private void Add2ObserverDict(UiObject obj, string key)
    {
        // Content that is not a key is passed over. `TryAdd` keeps the first row, so a field found
        // by its path is not replaced by the walk over the children, and the disposal hook is
        // attached once per registration.
        if (_languageConfigDict.TryGetValue(key, out var row) && _observerDict.TryAdd(obj, new ConfigItem(row)))
            obj.Disposed += RemoveObserver;
    }

    private void RefreshDefaultFont()
    {
        // A missing font row, a missing language or an empty name falls back to `InitDefaultFont`.
        string? named = _languageConfigDict.GetValueOrDefault(FontKey)?.GetValueOrDefault(_languageKey);
        string font = string.IsNullOrEmpty(named) ? InitDefaultFont : named;
        // Spares the walk over both trees when the font stays the same.
        if (font == UiSettings.Current.DefaultFont)
            return;
        UiSettings.Current.DefaultFont = font;
        RefreshFont(m_scene);
        RefreshFont(UiRoot.Instance);
        Log.Debug($"LanguageMgr 刷新默认字体={font}");
    }

    private sealed class ConfigItem(Dictionary<string, string> row)
    {
        public readonly Dictionary<string, string> config = row;
        /// <summary>
        /// The language last applied to the object; empty until the first refresh, which makes that
        /// refresh fill in the text.
        /// </summary>
        public string currentKey = "";
    }
}
