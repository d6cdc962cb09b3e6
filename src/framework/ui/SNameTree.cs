/*
 * Wraps a UI object so that its descendants can be reached by chained names, as in
 * tree["panel"]["title"]. The indexer finds a child, wraps it in another SNameTree and stores it
 * under its name. The other members act on the wrapped owner: the casts give it as a particular
 * type, the properties pass values through, and the tween methods hand it to tw. With no owner,
 * reads give defaults and writes do nothing.
 */
namespace Master;

/// <summary>Reaches a UI object's children by name, and remembers them. A missing child is a tree without an owner.</summary>
public sealed class SNameTree(UiObject? owner)
{
    private readonly Dictionary<string, SNameTree> _children = [];

    public UiObject? owner { get; set; } = owner;

    public UiObject? asObject => owner;
    /// <summary>
    /// These casts give null when the owner is missing or of another type, so a null does not tell
    /// which of the two it was.
    /// </summary>
    public UiImage? asImage => owner as UiImage;
    public UiComponent? asCom => owner as UiComponent;
    public UiButton? asButton => owner as UiButton;
    public UiLabel? asLabel => owner as UiLabel;
    public UiProgress? asProgress => owner as UiProgress;
    public UiSlider? asSlider => owner as UiSlider;
    public UiDropdown? asComboBox => owner as UiDropdown;
    public UiText? asTextField => owner as UiText;
    public UiRichText? asRichTextField => owner as UiRichText;
    public UiInput? asTextInput => owner as UiInput;
    public UiLoader? asLoader => owner as UiLoader;
    public UiFigure? asLoader3D => owner as UiFigure;
    public UiList? asList => owner as UiList;
    public UiShape? asGraph => owner as UiShape;
    public UiGroup? asGroup => owner as UiGroup;
    public UiFlipbook? asMovieClip => owner as UiFlipbook;
    public UiTree? asTree => owner as UiTree;
    /// <summary>
    /// Only an object whose direct parent is a UiTree has a node to look up.
    /// </summary>
    public UiTreeNode? treeNode => owner is { Parent: UiTree tree } ? tree.NodeOf(owner) : null;

    public string text
    {
        get => owner?.Text ?? "";
        set => owner?.Text = value;
    }

    public string icon
    {
        get => owner?.Icon ?? "";
        set => owner?.Icon = value;
    }

    public bool visible
    {
        get => owner?.Visible ?? false;
        set => owner?.Visible = value;
    }

    public bool touchable
    {
        get => owner?.Touchable ?? false;
        set => owner?.Touchable = value;
    }

    public bool grayed
    {
        get => owner?.Grayed ?? false;
        set => owner?.Grayed = value;
    }

    /// <summary>The child of a name or, in a list, at an index. Null if the owner cannot have children.</summary>
    public SNameTree? this[string name]
    {
        get
        {
            // Later lookups return the same wrapper, including one stored for a child that was not
            // found.
            if (_children.TryGetValue(name, out var known))
                return known;
            // An absent child comes back as a wrapper, but indexing into that wrapper logs and
            // gives null, so longer chains need a null check.
            if (owner is not UiComponent component)
            {
                Log.Error($"GTreeNode: not a component:{owner?.Name}");
                return null;
            }
            var child = component.Child(name);
            // A real name wins over an index. In a list with no child named "2", "2" gives the
            // third child; an index out of range gives null.
            if (child is null && owner is UiList && int.TryParse(name, out int index))
                child = component.Children.ElementAtOrDefault(index);
            return _children[name] = new SNameTree(child);
        }
    }

    /// <summary>
    /// Without an owner nothing is started, so the action's callbacks do not run either.
    /// </summary>
    public Tween? RunTween(TWAction action) => owner is null ? null : tw.RunTween(owner, action);

    public Tween? RunTweenX(TWAction action) => owner is null ? null : tw.RunTweenX(owner, action);

    public void StopAllTween()
    {
        if (owner is not null)
            tw.StopAllTween(owner);
    }
}
