namespace Master;

/// <summary>Opens dialogs by type, one of each at a time, and pauses the game while any is open.</summary>
public sealed class SDialogManager
{
    private const float WaitListQuietSeconds = 1;

    private static readonly PerRun<SDialogManager> current = new(() => new());

    private readonly Dictionary<string, SDialog> _dialogs = [];
    private readonly List<Action> _waitCreateDialogList = [];
    private readonly Listener _listener = new();
    private float _emptyDialogDuration;

    private SDialogManager() => SPlayer.AddUpdate(Update);

    public enum EventType
    {
        OnDialogOpen,
        OnDialogClose,
    }

    public static SDialogManager instance => current.Value;
    public static Listener listener => instance._listener;
    public bool hasAnyDialog => dialogCount > 0;
    public int dialogCount => _dialogs.Count;

    /// <summary>Opens a dialog, or returns the one of its type that is open already.</summary>
    public T OpenDialog<T>(params object?[]? args)
        where T : SDialog, new()
    {
        var dialog = GetDialog<T>() ?? new T();
        _dialogs[typeof(T).Name] = dialog;
        dialog.Open(args);
        return dialog;
    }

    public T? GetDialog<T>()
        where T : SDialog => _dialogs.GetValueOrDefault(typeof(T).Name) as T;

    public bool HasDialog<T>()
        where T : SDialog => GetDialog<T>() is not null;

    public void CloseDialog<T>()
        where T : SDialog => GetDialog<T>()?.Close();

    public void CloseAllDialog()
    {
        foreach (var dialog in _dialogs.Values.ToList())
            dialog.Close();
    }

    /// <summary>Forgets the dialogs, without closing them, and the wait list.</summary>
    public void Clear()
    {
        _dialogs.Clear();
        _waitCreateDialogList.Clear();
    }

    /// <summary>Queues a callback for when no dialog has been open for a second.</summary>
    public void AddDialogToWaitList(Action callback) => InsertDialogToWaitList(callback, _waitCreateDialogList.Count);

    public void InsertDialogToWaitList(Action callback, int index)
    {
        _waitCreateDialogList.Insert(index, callback);
        _emptyDialogDuration = 0;
    }

    internal void OnDialogOpen(SDialog dialog) => Announce(EventType.OnDialogOpen, dialog);

    internal void OnDialogClose(SDialog dialog)
    {
        // One that opened itself must not unregister its twin.
        string key = dialog.GetType().Name;
        if (_dialogs.GetValueOrDefault(key) == dialog)
            _dialogs.Remove(key);
        Announce(EventType.OnDialogClose, dialog);
    }

    private void Announce(EventType change, SDialog dialog)
    {
        SPlayer.isRunning = !hasAnyDialog;
        _listener.EmitEvent(change, dialog.GetType());
    }

    private void Update()
    {
        if (!hasAnyDialog)
        {
            _emptyDialogDuration += Time.Delta;
            if (_emptyDialogDuration >= WaitListQuietSeconds && _waitCreateDialogList is [var next, ..])
            {
                _waitCreateDialogList.RemoveAt(0);
                next();
            }
        }
        if (hasAnyDialog)
            _emptyDialogDuration = 0;
    }

    /// <summary>Tells the type of each dialog that opens or closes.</summary>
    public sealed class Listener : ISRemoveAbleContainer
    {
        private readonly SLockList<EventType, Action<Type>> _items = new();

        public void OnDialogOpen(object objKey, Action<Type> callback) =>
            _items.Add(objKey, EventType.OnDialogOpen, callback);

        public void OnDialogClose(object objKey, Action<Type> callback) =>
            _items.Add(objKey, EventType.OnDialogClose, callback);

        public void Remove(object objKey) => _items.Remove(objKey);

        public void EmitEvent(EventType type, Type dialogType)
        {
            foreach (var callback in _items[type])
                callback(dialogType);
        }
    }
}
