namespace sdk.utils;

/// <summary>Moves work onto the main thread, and runs a bounded number of jobs on the thread pool.</summary>
public sealed class Loom : Component
{
    public const int MaxThreads = 8;

    private static readonly PerRun<State> state = new(() => new());

    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<Action> _currentActions = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];

    /// <summary>The dispatcher. Its first use creates it, and so belongs on the main thread.</summary>
    public static Loom Current
    {
        get
        {
            Initialize();
            return state.Value._current!;
        }
    }

    public static void Initialize()
    {
        if (state.Value._current == null)
            Scene.AddPersistent(new Node("Loom")).Add(new Loom());
    }

    /// <summary>Runs the action in the next frame, or after a time in seconds. Safe on any thread.</summary>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        var loom = Current;
        if (time is 0 or float.NaN)
        {
            lock (loom._actions)
                loom._actions.Add(action);
        }
        else
        {
            lock (loom._delayed)
                loom._delayed.Add(new DelayedQueueItem(Time.Now + time, action));
        }
    }

    /// <summary>Runs the action on the thread pool. The caller waits while all slots are taken.</summary>
    /// <returns>Always null: a pooled job has no thread of its own.</returns>
    public static Thread? RunAsync(Action action)
    {
        Initialize();
        var slots = state.Value.FreeSlots;
        slots.Wait();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                action();
            }
            catch (Exception)
            {
                // Nobody waits for the result, and an exception on a pool thread would end the process.
            }
            finally
            {
                slots.Release();
            }
        });
        return null;
    }

    protected override void OnCreate() => state.Value._current = this;

    protected override void OnUpdate()
    {
        RunQueued();
        RunDue();
    }

    private void RunQueued()
    {
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        foreach (var action in _currentActions)
            Log.Guard(action, Run);
    }

    private void RunDue()
    {
        lock (_delayed)
        {
            _currentDelayed.Clear();
            foreach (var item in _delayed)
                if (IsDue(item))
                    _currentDelayed.Add(item);
            _delayed.RemoveAll(IsDue);
        }

        foreach (var item in _currentDelayed)
            Log.Guard(item.Action, Run);
    }

    // Queued work comes from many producers, such as an ad's reward and the A/B reader: one that fails is logged,
    // and must not take the others' work down with it.
    private static void Run(Action action) => action();

    private static bool IsDue(DelayedQueueItem item) => item.Time <= Time.Now;

    public readonly record struct DelayedQueueItem(double Time, Action Action);

    private sealed class State
    {
        public readonly SemaphoreSlim FreeSlots = new(MaxThreads);
        public Loom? _current;
    }
}
