namespace Tillbrook.Engine;

/// <summary>A box that shows what the code puts in it: a picture or a package item.</summary>
public sealed class UiLoader : UiComponent
{
    private readonly Image image;
    private string icon = "";

    public UiLoader() => image = Node.Add(new Image());

    /// <summary>The package item it shows, or null.</summary>
    public UiObject? Loaded { get; private set; }

    /// <summary>A picture's name or an item's address. One that names nothing leaves the box empty.</summary>
    public override string Icon
    {
        get => icon;
        set
        {
            Picture = Content.Exists($"art/{value}.svg") ? Content.Picture(value) : null;
            icon = value;
            if (UiPackage.ItemAt(value) is null)
                return;
            Loaded = AddChild(UiPackage.Create(value));
            Loaded.MatchSize(this);
        }
    }

    /// <summary>For a picture that is not among the shipped ones.</summary>
    public Picture? Picture
    {
        get => image.Picture;
        set
        {
            Loaded?.Dispose();
            (Loaded, icon, image.Picture) = (null, "", value);
        }
    }
}
