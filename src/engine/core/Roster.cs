namespace Tillbrook.Engine;

/// <summary>A list that may gain and lose members while it is being walked, and is walked without allocating.</summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T?> members = [];
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    private int walkers;

    public void Add(T member)
    {
        if (places.TryAdd(member, members.Count))
            members.Add(member);
    }

    public void Remove(T member)
    {
        if (places.Remove(member, out int place))
            members[place] = null;
    }

    /// <summary>Walks those who are members now and still are when their turn comes.</summary>
    public Enumerator GetEnumerator()
    {
        if (walkers++ == 0 && members.Count > places.Count * 2)
            CloseGaps();
        return new Enumerator(this, members.Count);
    }

    private void CloseGaps()
    {
        members.RemoveAll(static member => member is null);
        for (int i = 0; i < members.Count; i++)
            places[members[i]!] = i;
    }

    public struct Enumerator(Roster<T> roster, int count) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < count)
            {
                if (roster.members[next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => roster.walkers--;
    }
}
