namespace Tillbrook.Engine;

/// <summary>
/// What would be a static variable, but belongs to one run of the game: a restart begins with a fresh value, and
/// games running side by side do not share it.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
    where T : class
{
    public T Value => Game.Current.Slots.Get(this, create);
}

internal sealed class RunSlots
{
    private readonly Dictionary<object, object> values = [];
    private readonly Lock gate = new();

    public T Get<T>(object key, Func<T> create)
        where T : class
    {
        lock (gate)
        {
            if (!values.TryGetValue(key, out object? value))
                values[key] = value = create();
            return (T)value;
        }
    }
}
