namespace Tillbrook.Farm;

/// <summary>What each level unlocks, indexed by the level just reached. Entry 0 is empty.</summary>
public sealed record DataLevel(IReadOnlyList<DataLevel.Item> data)
{
    /// <summary>The icon slots of the level-up dialog.</summary>
    public const int MaxIcons = 6;

    /// <summary>The pictures of one level's news. They range from icons to whole buildings: fit each to its slot.</summary>
    public sealed record Item(IReadOnlyList<Picture> icons);
}
