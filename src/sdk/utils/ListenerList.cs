using System.Collections.Immutable;

namespace sdk.utils;

/// <summary>Listeners in registration order. A round of calls sees the list as it was when the round began.</summary>
internal sealed class ListenerList<TListener>
    where TListener : Delegate
{
    private ImmutableList<TListener> listeners = [];

    public void Add(TListener listener) => ImmutableInterlocked.Update(ref listeners, list => list.Add(listener));

    public void Remove(TListener listener) => ImmutableInterlocked.Update(ref listeners, list => list.Remove(listener));

    public void CallAll(Action<TListener> call) => listeners.ForEach(call);

    /// <summary>Asks each listener until one answers; null when none does.</summary>
    public TAnswer? FirstAnswer<TAnswer>(Func<TListener, TAnswer> ask) =>
        listeners.Select(ask).FirstOrDefault(answer => answer != null);
}
