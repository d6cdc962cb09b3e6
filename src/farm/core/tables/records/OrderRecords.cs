namespace Tillbrook.Farm;

/// <summary>So many of one item: an order's line, a recipe's material or an achievement's requirement.</summary>
/// <param name="idVatphams">Item id.</param>
/// <param name="soluong">Quantity.</param>
public readonly record struct ItemOrder(int idVatphams, int soluong);

/// <summary>A customer's order as the board shows it.</summary>
/// <param name="nameOrderV">The customer's Vietnamese name.</param>
/// <param name="nameOrderE">The customer's English name.</param>
/// <param name="coint">Coins it pays.</param>
/// <param name="exp">Experience it pays.</param>
/// <param name="kcFinist">Diamonds to make up what the warehouse lacks.</param>
/// <param name="itemOrders">The goods it asks for.</param>
public sealed record ListOrder(
    string nameOrderV,
    string nameOrderE,
    int coint,
    int exp,
    int kcFinist,
    IReadOnlyList<ItemOrder> itemOrders
);

/// <summary>A written-out order with a number of its own.</summary>
public sealed record Order(
    int idOrder,
    string nameV,
    string nameE,
    int coin,
    int exp,
    IReadOnlyList<ItemOrder> itemOrders
);

/// <summary>A product in the making.</summary>
/// <param name="idsp">The product's item id.</param>
/// <param name="timeStart">Farm time at which it was started.</param>
public readonly record struct ItemMake(int idsp, int timeStart);
