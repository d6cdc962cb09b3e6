/*
 * Keeps two trees under one live top node, a scene tree that is swapped and a persistent one that
 * stays, and decides which components get frame hooks. A component that starts running is queued
 * as a newcomer; its Start admits it a second time, and that puts it in the rosters of the hooks
 * it overrides. Destroyed nodes and scene requests also only queue up, and EndFrame carries them
 * out. Begin must come first, since nothing in either tree runs before it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tillbrook.Engine;

/// <summary>Owns the node trees and calls the components' hooks in frame order.</summary>
internal sealed class SceneGraph
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> hooksByType = new();

    private readonly Dictionary<Type, LinkedList<Component>> byType = [];
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<Node> doomed = new();
    private readonly Roster<Component> updating = new();
    private readonly Roster<Component> fixedUpdating = new();
    private readonly Roster<Component> lateUpdating = new();
    private readonly Node top = Node.NewRoot("");
    /// <summary>
    /// A later request in the same frame overwrites an earlier one.
    /// </summary>
    private (string Name, Func<Node> Build)? requested;

    public SceneGraph()
    {
        PersistentRoot = new Node("persistent");
        SceneRoot = new Node("scene");
    }

    public string SceneName { get; private set; } = "";
    public Node SceneRoot { get; private set; }
    public Node PersistentRoot { get; }

    public void Begin(string? firstScene)
    {
        // Adding to the live top node is what creates and enables whatever the roots already hold.
        top.Add(PersistentRoot);
        top.Add(SceneRoot);
        if (firstScene is not null)
            Request(firstScene);
    }

    public void Request(string name) =>
        Request(
            name,
            Game.Current.Setup.Scenes.GetValueOrDefault(name)
                ?? throw new ArgumentException($"There is no scene '{name}'.", nameof(name))
        );

    public void Request(string name, Func<Node> build) => requested = (name, build);

    public LinkedList<Component> ComponentsOf(Type type)
    {
        if (!byType.TryGetValue(type, out var components))
            byType[type] = components = new();
        return components;
    }

    /// <summary>
    /// Files it under its exact runtime type, oldest first; the returned list node lets the
    /// component unlink itself without a search.
    /// </summary>
    public LinkedListNode<Component> Register(Component component) =>
        ComponentsOf(component.GetType()).AddLast(component);

    /// <summary>
    /// A component enabled, disabled and enabled again before its start is queued twice;
    /// Component.Start ignores the second turn.
    /// </summary>
    public void Admit(Component component, bool started)
    {
        if (!started)
        {
            newcomers.Enqueue(component);
            return;
        }
        var hooks = hooksByType.GetOrAdd(component.GetType(), FrameHooks.Of);
        if (hooks.Update)
            updating.Add(component);
        if (hooks.FixedUpdate)
            fixedUpdating.Add(component);
        if (hooks.LateUpdate)
            lateUpdating.Add(component);
    }

    /// <summary>
    /// Leaves the newcomer queue alone, as Component.Start skips whatever is not running.
    /// </summary>
    public void Dismiss(Component component)
    {
        updating.Remove(component);
        fixedUpdating.Remove(component);
        lateUpdating.Remove(component);
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
            component.Start();
    }

    public void Update() => Call(updating, static component => component.OnUpdate());

    public void FixedUpdate() => Call(fixedUpdating, static component => component.OnFixedUpdate());

    public void LateUpdate() => Call(lateUpdating, static component => component.OnLateUpdate());

    /// <summary>Leaves nothing unstarted or half destroyed for the frame to draw or save.</summary>
    public void EndFrame()
    {
        Settle();
        if (requested is not var (name, build))
            return;
        // Cleared before any hook or build runs, so a request made by one of them survives until
        // the next EndFrame.
        requested = null;
        SceneRoot.Demolish();
        // Before build, which may set the camera itself.
        Game.Current.Camera.Reset();
        SceneName = name;
        SceneRoot = build();
        top.Add(SceneRoot);
        Settle();
    }

    public void TellRunning(Action<Component> hook)
    {
        // The list is a copy, so hooks may rearrange the tree.
        foreach (var component in top.FindAll<Component>().Where(component => component.IsRunning).ToList())
            Log.Guard(component, hook);
    }

    public void Quit()
    {
        TellRunning(static component => component.OnQuit());
        SceneRoot.Demolish();
        PersistentRoot.Demolish();
    }

    private void Settle()
    {
        // Either step can feed the other: if an OnStart destroys a node whose OnDestroy spawns
        // another, a second pass starts the spawned one.
        do
        {
            StartNewcomers();
            while (doomed.TryDequeue(out var node))
                node.Demolish();
        } while (newcomers.Count > 0);
    }

    private void Call(Roster<Component> components, Action<Component> hook)
    {
        StartNewcomers();
        foreach (var component in components)
            Log.Guard(component, hook);
    }

    /// <summary>The per-frame hooks a type overrides. Most override none and so cost a frame nothing.</summary>
    private readonly record struct FrameHooks(bool Update, bool FixedUpdate, bool LateUpdate)
    {
        public static FrameHooks Of(Type type)
        {
            // Reflection gives the most derived version, so an override inherited from an
            // intermediate class counts too.
            bool Overrides(string hook) =>
                type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
                != typeof(Component);
            return new(
                Overrides(nameof(Component.OnUpdate)),
                Overrides(nameof(Component.OnFixedUpdate)),
                Overrides(nameof(Component.OnLateUpdate))
            );
        }
    }
}
