namespace Master;

/// <summary>
/// Callbacks by event and by owner, which may be added and removed while they are being called. Events are small
/// non-negative integers or enum values.
/// </summary>
public class SLockList<TEvent, TCallback>
    where TEvent : notnull
    where TCallback : class
{
    private readonly List<EventLinkList> _callbackLinkList = [];
    private readonly Dictionary<object, List<EventNode>> _items = [];
    private readonly List<DelayEventNode> _delayEventList = [];

    /// <summary>The live callbacks of an event, oldest first.</summary>
    public IterList this[TEvent eventType] => new(ListOf(eventType));

    public void Add(object objKey, TEvent eventType, TCallback callback)
    {
        int index = eventType.GetHashCode();
        while (_callbackLinkList.Count <= index)
            _callbackLinkList.Add(new EventLinkList());

        if (!_items.TryGetValue(objKey, out var owned))
            _items[objKey] = owned = [];
        var node = new EventNode(eventType, callback);
        _callbackLinkList[index].Append(node);
        owned.Add(node);
    }

    /// <summary>Drops every callback of an owner.</summary>
    public void Remove(object objKey)
    {
        if (!_items.Remove(objKey, out var owned))
            return;
        foreach (var node in owned)
            ListOf(node.eventType)!.Unlink(node);
    }

    /// <summary>Applies an action to an event's callbacks; if they are being walked, after that walk.</summary>
    public void Call(TEvent eventType, Action<TCallback> action)
    {
        if (IsLocked(eventType))
        {
            _delayEventList.Add(new DelayEventNode(eventType, action));
            return;
        }
        foreach (var callback in this[eventType])
            action(callback);
        CheckDelayEvent();
    }

    /// <summary>Runs the queued calls, except those whose event is still being walked.</summary>
    public void CheckDelayEvent()
    {
        while (_delayEventList.Find(delayed => !IsLocked(delayed.eventType)) is { } next)
        {
            _delayEventList.Remove(next);
            Call(next.eventType, next.action);
        }
    }

    private bool IsLocked(TEvent eventType) => ListOf(eventType) is { isLock: true };

    private EventLinkList? ListOf(TEvent eventType)
    {
        int index = EqualityComparer<TEvent>.Default.GetHashCode(eventType);
        return index >= 0 && index < _callbackLinkList.Count ? _callbackLinkList[index] : null;
    }

    /// <summary>Walks one event's callbacks without allocating, and locks the event until it is disposed.</summary>
    public struct IterList : IDisposable
    {
        private readonly EventLinkList? _owner;
        private readonly bool _wasLocked;
        private EventNode? _node;

        internal IterList(EventLinkList? owner)
        {
            _owner = owner;
            _node = owner?.head;
            _wasLocked = owner is { isLock: true };
            owner?.isLock = true;
        }

        public TCallback Current { get; private set; } = null!;

        public readonly IterList GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_node is { } node)
            {
                _node = node.next;
                if (node.callback is { } callback)
                {
                    Current = callback;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => _owner?.isLock = _wasLocked;
    }

    internal sealed class EventLinkList
    {
        public EventNode? head;
        public bool isLock;
        private EventNode? tail;

        public void Append(EventNode node)
        {
            node.prev = tail;
            (tail is null ? ref head : ref tail.next) = node;
            tail = node;
        }

        // The node keeps its own links, so that a walk standing on it can go on.
        public void Unlink(EventNode node)
        {
            (node.prev is null ? ref head : ref node.prev.next) = node.next;
            (node.next is null ? ref tail : ref node.next.prev) = node.prev;
            node.callback = null;
        }
    }

    internal sealed class EventNode(TEvent eventType, TCallback callback)
    {
        public readonly TEvent eventType = eventType;
        public TCallback? callback = callback;
        public EventNode? next;
        public EventNode? prev;
    }

    private sealed record DelayEventNode(TEvent eventType, Action<TCallback> action);
}
