namespace Master;

/// <summary>
/// Runs callbacks after a delay or repeatedly. A timer with a key can be found again; an operation on a key without a
/// live timer does nothing.
/// </summary>
public sealed class STimer
{
    // Removed timers stay here until the end of the next step, so listeners may set and remove timers freely.
    private readonly List<TimerNode> _nodes = [];
    private readonly Dictionary<string, TimerNode> _timers = [];

    public int Count { get; private set; }

    /// <summary>Starts a timer, or restarts the live one of that key; if that one is paused it stays so.</summary>
    /// <param name="interval">Seconds between firings.</param>
    /// <param name="callback">What a firing does.</param>
    /// <param name="key">Names the timer, if it is to be found again.</param>
    /// <param name="runCount">Firings after which it ends; 0 or less is for ever.</param>
    public void SetTimer(float interval, Action? callback, string? key, int runCount)
    {
        var node = Find(key) ?? Append(key);
        node._listener = callback;
        node._interval = interval;
        node._runCount = runCount;
        node._runIndex = 0;
        node._passTime = 0;
    }

    public void RemoveTimer(string key)
    {
        if (Find(key) is { } node)
            Remove(node);
    }

    public bool HasTimer(string key) => Find(key) is not null;

    public void PauseTimerByKey(string key) => Find(key)?._running = false;

    public void ResumeTimerByKey(string key) => Find(key)?._running = true;

    /// <summary>Starts the current interval again.</summary>
    public void ReClock(string key) => SetPassTime(key, 0);

    /// <summary>Makes the timer fire on its next step.</summary>
    public void CallTimer(string key) => SetPassTime(key, Find(key)?._interval ?? 0);

    public void SetInterval(string key, float interval) => Find(key)?._interval = interval;

    public void SetPassTime(string key, float passTime) => Find(key)?._passTime = passTime;

    public float GetPassTime(string key) => Find(key)?._passTime ?? 0;

    public float GetLeftTime(string key) => Find(key) is { } node ? node._interval - node._passTime : 0;

    public int GetRunIndex(string key) => Find(key)?._runIndex ?? 0;

    public void Clear() => _nodes.ForEach(Remove);

    /// <summary>Steps the timers. Each fires at most once; one that a listener adds waits for the next step.</summary>
    public void Update(float delta)
    {
        for (int i = 0, count = _nodes.Count; i < count; i++)
            Step(_nodes[i], delta);
        _nodes.RemoveAll(static node => node._disposed);
    }

    private void Step(TimerNode node, float delta)
    {
        if (!node._running || node._disposed)
            return;
        bool isFirstStep = node._passTime <= 0;
        node._passTime += delta;
        if (node._passTime < node._interval || (node._interval <= 0 && isFirstStep))
            return;

        node._passTime -= node._interval;
        node._runIndex++;
        if (node._runCount > 0 && node._runIndex >= node._runCount)
            Remove(node);
        node._listener?.Invoke();
    }

    private TimerNode? Find(string? key) => string.IsNullOrEmpty(key) ? null : _timers.GetValueOrDefault(key);

    private TimerNode Append(string? key)
    {
        var node = new TimerNode(key);
        _nodes.Add(node);
        if (!string.IsNullOrEmpty(key))
            _timers[key] = node;
        Count++;
        return node;
    }

    private void Remove(TimerNode node)
    {
        if (node._disposed)
            return;
        node._disposed = true;
        if (node._key is not null)
            _timers.Remove(node._key);
        Count--;
    }

    private sealed class TimerNode(string? key)
    {
        public readonly string? _key = key;
        public Action? _listener;
        public float _interval;
        public float _passTime;
        public int _runIndex;
        public int _runCount;
        public bool _running = true;
        public bool _disposed;
    }
}
