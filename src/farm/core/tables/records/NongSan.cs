namespace Tillbrook.Farm;

/// <summary>One row of the item table: a crop, an animal good, a product or a tool.</summary>
/// <param name="nameV">Vietnamese name.</param>
/// <param name="nameE">English name.</param>
/// <param name="levelUnlock">The level from which it can be made and ordered.</param>
/// <param name="timept">Seconds it takes to grow or make.</param>
/// <param name="giamua">Buy price: coins for a seed, diamonds for a tool.</param>
/// <param name="giaban">Sell price in coins.</param>
/// <param name="kcpt">Diamonds to finish it at once, or to make up one unit missing from an order.</param>
/// <param name="hinhanh">Large picture.</param>
/// <param name="iconMake">Small icon.</param>
/// <param name="caytrong">Growth stages; empty unless it is a crop.</param>
public sealed record NongSan(
    string nameV,
    string nameE,
    int levelUnlock,
    int timept,
    int giamua,
    int giaban,
    int kcpt,
    Picture hinhanh,
    Picture iconMake,
    Caytrong caytrong
)
{
    /// <summary>What other tables call the item, such as "wheat".</summary>
    public required string Key { get; init; }

    /// <summary>The name in the player's language.</summary>
    public string Name => Until.Pick(nameV, nameE);
}

/// <summary>The item table, indexed by item id.</summary>
public record DataNongSan(IReadOnlyList<NongSan> data);

/// <summary>An item table with one set of growth stages of its own.</summary>
public sealed record Cay(IReadOnlyList<NongSan> data, Caytrong caytrong) : DataNongSan(data);
