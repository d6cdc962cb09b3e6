namespace Tillbrook.Farm;

/// <summary>An achievement.</summary>
/// <param name="nameV">Vietnamese title.</param>
/// <param name="nameE">English title.</param>
/// <param name="exp">Experience granted on claim.</param>
/// <param name="diamod">Diamonds granted on claim.</param>
/// <param name="gem">Kept with the record; never granted.</param>
/// <param name="icon">Icon of its row.</param>
/// <param name="itemOrders">The goods to collect.</param>
public sealed record Thanhtich(
    string nameV,
    string nameE,
    int exp,
    int diamod,
    int gem,
    Picture icon,
    IReadOnlyList<ItemOrder> itemOrders
)
{
    /// <summary>The title in the player's language.</summary>
    public string Name => Until.Pick(nameV, nameE);
}

/// <summary>The achievement table. Saved farms hold its row numbers.</summary>
public sealed record DataThanhtich(IReadOnlyList<Thanhtich> data);
