namespace Master;

/// <summary>A component that is found in the scene or, failing that, created to outlive it.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly PerRun<State> state = new(() => new());

    /// <summary>An instance has been destroyed.</summary>
    public static bool applicationIsQuitting => state.Value.applicationIsQuitting;

    public static T Instance
    {
        get
        {
            lock (state.Value._lock)
                return Scene.Find<T>() ?? Scene.AddPersistent(new Node($"(singleton) {typeof(T).Name}")).Add(new T());
        }
    }

    protected override void OnDestroy() => state.Value.applicationIsQuitting = true;

    private sealed class State
    {
        public readonly Lock _lock = new();
        public bool applicationIsQuitting;
    }
}
