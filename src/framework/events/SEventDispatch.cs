namespace Master;

/// <summary>A registry from which an owner can drop all its callbacks at once.</summary>
public interface ISRemoveAbleContainer
{
    void Remove(object objKey);
}

/// <summary>Events without arguments, whose callbacks are registered under an owner.</summary>
public class SEventDispatch<T> : ISRemoveAbleContainer
    where T : notnull
{
    protected readonly SLockList<T, Action> items = new();

    public virtual void Add(object objKey, T eventType, Action callback) => items.Add(objKey, eventType, callback);

    public virtual void Remove(object objKey) => items.Remove(objKey);

    public void EmitEvent(T eventType)
    {
        foreach (var callback in items[eventType])
            callback();
    }
}
