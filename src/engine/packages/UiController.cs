namespace Tillbrook.Engine;

/// <summary>A component's named state. Selecting a page makes the changes its layout lists; the first is selected at first.</summary>
public sealed class UiController
{
    private readonly UiComponent owner;
    private readonly OrderedDictionary<string, Dictionary<string, UiLayout>> pages;

    internal UiController(UiComponent owner, OrderedDictionary<string, Dictionary<string, UiLayout>> pages)
    {
        this.owner = owner;
        this.pages = pages;
        Page = pages.GetAt(0).Key;
    }

    public string Page
    {
        get;
        set
        {
            if (!pages.TryGetValue(value, out var changes))
                throw new ArgumentException($"{owner.Node} has no page '{value}'.", nameof(value));
            field = value;
            owner.Change(changes);
        }
    }
}
