namespace Tillbrook.Engine;

/// <summary>
/// An object of the scene: a place in the tree that carries components. A tree is built detached, where nothing runs,
/// and comes to life when it is added to the scene.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool destroyAsked;
    private bool demolished;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch. An inactive node is neither drawn nor run, nor is anything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>In the scene, and active together with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    /// <summary>True from the moment destruction is asked for; the node goes at the end of that frame.</summary>
    public bool IsDestroyed => destroyAsked || Parent is { IsDestroyed: true };

    /// <summary>Its place among its siblings. In a canvas, later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    private bool InScene { get; set; }

    internal static Node NewRoot(string name) => new(name) { InScene = true, IsLive = true };

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (component is Canvas)
            RefreshCanvas();
        if (InScene)
        {
            component.Create();
            component.RefreshLife();
        }
        return component;
    }

    /// <summary>Makes a node the last child of this one, keeping its local place, and returns it.</summary>
    public Node Add(Node child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.RefreshCanvas();
        child.Invalidate();
        if (InScene && !child.InScene)
            child.Enter();
        child.RefreshLife();
        return child;
    }

    public Node AddChild(string name = "", Vector2 at = default, Vector2 size = default) =>
        Add(new Node(name) { LocalPosition = at, Size = size });

    /// <summary>Moves under another parent without moving in the world.</summary>
    public void SetParent(Node parent)
    {
        var position = Position;
        parent.Add(this);
        Position = position;
    }

    /// <summary>Takes the node out of the tree. It rests, as if inactive, until it is added again.</summary>
    public void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        RefreshLife();
        Invalidate();
    }

    /// <summary>This node's first component of a type, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of a type on this node or under it, or null.</summary>
    public T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() => Tree().SelectMany(node => node.components.OfType<T>());

    /// <summary>The nearest component of a type on this node or above it, or null.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    public Node? Child(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>This node and all under it, parents first.</summary>
    public IEnumerable<Node> Tree()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    public void Destroy()
    {
        if (destroyAsked)
            return;
        destroyAsked = true;
        Game.Current.Graph.Doom(this);
    }

    /// <summary>Destroys the node later, whether or not it is active meanwhile.</summary>
    public void Destroy(float afterSeconds) => Game.Current.Scheduler.Start(null, Routine.Delay(afterSeconds, Destroy));

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Runs the last hooks of the whole tree before any of it is forgotten, so that they can still find each other.</summary>
    internal void Demolish()
    {
        destroyAsked = demolished = true;
        RefreshLife();
        var doomed = FindAll<Component>().ToList();
        doomed.ForEach(component => component.NotifyDestroyed());
        doomed.ForEach(component => component.Forget());
        Parent?.children.Remove(this);
    }

    private void Enter()
    {
        var tree = Tree().ToList();
        tree.ForEach(node => node.InScene = true);
        var arriving = tree.SelectMany(node => node.components).ToList();
        arriving.ForEach(component => component.Register());
        arriving.ForEach(component => component.Create());
    }

    private void RefreshLife()
    {
        bool live = Active && !demolished && Parent is { IsLive: true };
        if (live == IsLive)
            return;
        IsLive = live;
        // Hooks may rearrange the tree, hence the copies.
        foreach (var component in components.ToArray())
            component.RefreshLife();
        foreach (var child in children.ToArray())
            child.RefreshLife();
    }
}
