namespace Tillbrook.Engine;

/// <summary>An object that holds others, with the controllers and transitions that act on them.</summary>
public class UiComponent : UiObject
{
    /// <summary>The path that stands for the component itself.</summary>
    public const string Self = ".";

    private readonly List<UiObject> children = [];
    private readonly Dictionary<string, UiController> controllers = [];
    private readonly Dictionary<string, UiTransition> transitions = [];
    private string? autoPlay;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<UiObject> Children => children;

    /// <summary>The node that the children's nodes hang on.</summary>
    private protected virtual Node Holder => Node;

    public UiObject? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>The object at a path of names joined by "/", or null.</summary>
    public UiObject? Find(string path) =>
        path == Self
            ? this
            : path.Split('/').Aggregate((UiObject?)this, (at, name) => (at as UiComponent)?.Child(name));

    /// <summary>The object at a path, which the layout must have.</summary>
    public T Require<T>(string path)
        where T : UiObject =>
        Find(path) as T ?? throw new ContentException($"{Node} ({Address}) has no {typeof(T).Name} '{path}'.");

    /// <summary>The path of the button that Enter in any of its text inputs clicks, as on a desktop form.</summary>
    public string? SubmitButton { get; set; }

    public UiController? Controller(string name) => controllers.GetValueOrDefault(name);

    public UiTransition? Transition(string name) => transitions.GetValueOrDefault(name);

    public T AddChild<T>(T child)
        where T : UiObject
    {
        child.RemoveFromParent();
        child.Parent = this;
        Holder.Add(child.Node);
        BringToFront(child);
        OnChildrenChanged();
        child.SetOnStage(IsOnStage);
        return child;
    }

    public void RemoveChild(UiObject child)
    {
        if (!children.Remove(child))
            return;
        child.Parent = null;
        child.Unfollow(this);
        child.Node.Detach();
        OnChildrenChanged();
        child.SetOnStage(false);
    }

    /// <summary>Puts a child in front of all that have no higher sorting order.</summary>
    public void BringToFront(UiObject child)
    {
        children.Remove(child);
        int index = children.FindLastIndex(other => other.SortingOrder <= child.SortingOrder) + 1;
        children.Insert(index, child);
        child.Node.SiblingIndex = index;
    }

    internal override void SetOnStage(bool onStage)
    {
        base.SetOnStage(onStage);
        foreach (var child in children.ToArray())
            child.SetOnStage(IsOnStage);
        if (IsOnStage && autoPlay is not null)
            transitions[autoPlay].Play();
    }

    internal override void Release()
    {
        foreach (var child in children.ToArray())
            child.Release();
        base.Release();
    }

    internal void Change(Dictionary<string, UiLayout> changes)
    {
        foreach (var (path, change) in changes)
            Require<UiObject>(path).Build(change);
    }

    private protected virtual void OnChildrenChanged() { }

    private protected override void Apply(UiLayout layout)
    {
        foreach (var child in layout.Children)
            AddChild(UiPackage.NewChild(child)).Build(child);
        foreach (var (name, pages) in layout.Controllers)
            controllers[name] = new UiController(this, pages);
        foreach (var (name, clip) in layout.Transitions)
            transitions[name] = new UiTransition(this, clip);
        Change(layout.Set);
        autoPlay = layout.AutoPlay ?? autoPlay;
        SubmitButton = layout.Submit ?? SubmitButton;
    }
}
