namespace Tillbrook.Engine;

/// <summary>Builds a fresh, detached object and returns its root node or a component on its root.</summary>
public delegate T Template<out T>();

/// <summary>The running scene.</summary>
public static class Scene
{
    public static string Name => Graph.SceneName;
    public static Node Root => Graph.SceneRoot;

    private static SceneGraph Graph => Game.Current.Graph;

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => Graph.Request(name);

    /// <summary>Starts loading a scene while this one goes on; null if there is no such scene.</summary>
    public static SceneLoad? LoadAsync(string name) =>
        Game.Current.Setup.Scenes.TryGetValue(name, out var build) ? new SceneLoad(name, build) : null;

    public static Node Spawn(Template<Node> template, Vector2 position, Node? parent = null) =>
        Place(template(), position, parent ?? Root);

    public static T Spawn<T>(Template<T> template, Vector2 position, Node? parent = null)
        where T : Component
    {
        var component = template();
        Place(component.Node, position, parent ?? Root);
        return component;
    }

    /// <summary>Adds a node, or moves one of the scene, to where it outlives scene loads.</summary>
    public static Node AddPersistent(Node node) => Graph.PersistentRoot.Add(node);

    /// <summary>The oldest component of exactly this type, active or not; null if there is none.</summary>
    public static T? Find<T>()
        where T : Component => (T?)Graph.ComponentsOf(typeof(T)).First?.Value;

    /// <summary>The component of a type that the scene has one of.</summary>
    public static T Single<T>()
        where T : Component => Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>All components of exactly this type, active or not, oldest first.</summary>
    public static IEnumerable<T> All<T>()
        where T : Component => Graph.ComponentsOf(typeof(T)).Cast<T>().Where(component => !component.Node.IsDestroyed);

    public static Node? FindWithTag(string tag) =>
        Root.Tree().FirstOrDefault(node => node.Tag == tag && node.IsLive && !node.IsDestroyed);

    private static Node Place(Node node, Vector2 position, Node parent)
    {
        node.LocalPosition = parent.ToLocal(position) - parent.Box.PointAt(node.Anchor);
        return parent.Add(node);
    }
}
