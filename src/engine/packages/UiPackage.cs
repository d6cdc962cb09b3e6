namespace Tillbrook.Engine;

/// <summary>A named set of screens and their parts, from content/ui/. An item's address is "ui://Package/Item".</summary>
public sealed class UiPackage
{
    public const string Scheme = "ui://";

    private static readonly PerRun<Dictionary<string, UiPackage>> loaded = new(() => []);

    private UiPackage(string name, Dictionary<string, UiLayout> items) => (Name, Items) = (name, items);

    public string Name { get; }
    public IReadOnlyDictionary<string, UiLayout> Items { get; }

    /// <summary>The loaded package of a name, or null.</summary>
    public static UiPackage? Find(string name) => loaded.Value.GetValueOrDefault(name);

    /// <summary>Loads a package, and those it uses, unless it is loaded already.</summary>
    public static UiPackage Load(string name) => Find(name) ?? Register(name, Content.Json<PackageFile>($"ui/{name}"));

    /// <summary>Loads a package from its text, in place of any of that name.</summary>
    public static UiPackage Parse(string name, string json) =>
        Register(
            name,
            Content.ParseJson<PackageFile>($"ui/{name}.json", json)
                ?? throw new ContentException($"{Content.Named($"ui/{name}.json")}: it is empty.")
        );

    public static string AddressOf(string package, string item) => $"{Scheme}{package}/{item}";

    /// <summary>The item at an address, or null if its package is not loaded or does not have it.</summary>
    public static UiLayout? ItemAt(string address) =>
        address.StartsWith(Scheme, StringComparison.Ordinal)
        && address[Scheme.Length..].Split('/', 2) is [var package, var item]
            ? Find(package)?.Items.GetValueOrDefault(item)
            : null;

    public static UiObject Create(string package, string item) => Create(AddressOf(package, item));

    public static UiObject Create(string address) => Create(address, NewObject(KindOf(Require(address))));

    /// <summary>Builds an item into an object of the caller's own class.</summary>
    public static T Create<T>(string address, T blank)
        where T : UiObject
    {
        blank.Build(Require(address));
        blank.Address = address;
        blank.Node.Name = address[(address.LastIndexOf('/') + 1)..];
        return blank;
    }

    internal static UiLayout Require(string address) =>
        ItemAt(address) ?? throw new ContentException($"No loaded UI package has {address}.");

    internal static UiObject NewChild(UiLayout layout)
    {
        var child = NewObject(KindOf(layout));
        child.Address = layout.Use ?? "";
        return child;
    }

    private static UiKind KindOf(UiLayout layout) =>
        layout.Kind
        ?? layout switch
        {
            { Use: { } address } => KindOf(Require(address)),
            { Children: not [] } => UiKind.Component,
            { Picture: not null } => UiKind.Image,
            { Text: not null } => UiKind.Text,
            _ => UiKind.Component,
        };

    private static UiObject NewObject(UiKind kind) =>
        kind switch
        {
            UiKind.Label => new UiLabel(),
            UiKind.Button => new UiButton(),
            UiKind.Image => new UiImage(),
            UiKind.Loader => new UiLoader(),
            UiKind.Shape => new UiShape(),
            UiKind.Text => new UiText(),
            UiKind.RichText => new UiRichText(),
            UiKind.Input => new UiInput(),
            UiKind.List => new UiList(),
            UiKind.Tree => new UiTree(),
            UiKind.Group => new UiGroup(),
            UiKind.Progress => new UiProgress(),
            UiKind.Slider => new UiSlider(),
            UiKind.Dropdown => new UiDropdown(),
            UiKind.Figure => new UiFigure(),
            UiKind.Flipbook => new UiFlipbook(),
            _ => new UiComponent(),
        };

    private static UiPackage Register(string name, PackageFile file)
    {
        var package = loaded.Value[name] = new UiPackage(name, file.Items);
        foreach (string other in file.Uses)
            Load(other);
        return package;
    }

    private sealed class PackageFile
    {
        public string[] Uses { get; init; } = [];
        public required Dictionary<string, UiLayout> Items { get; init; }
    }
}
