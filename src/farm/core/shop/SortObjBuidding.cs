namespace Tillbrook.Farm;

/// <summary>Puts the entries of a shop tab in the order in which they unlock, each time the tab shows.</summary>
public sealed class SortObjBuidding : Component
{
    /// <summary>The entries. Those of equal level keep this order.</summary>
    public required IReadOnlyList<UnlockItem> count { get; init; }

    protected override void OnEnable()
    {
        foreach (var (rank, entry) in count.OrderBy(entry => entry.levelUnlock).Index())
            entry.Node.SiblingIndex = rank;
    }
}
