/*
 * Supplies the names that orders are shown under. The pairs are split once per controller into two
 * parallel lists, and ReadOrder draws one index below listNameV.Count and uses it in both.
 */
namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>
    /// Pairing the languages keeps both lists equal in length and order. ReadOrder saves no index,
    /// so entries can be added or moved without changing saved orders. An English name may repeat:
    /// "Restaurant" stands for two customers.
    /// </summary>
    private static readonly (string Vietnamese, string English)[] Customers =
    [
        ("Chợ xanh", "Green market"),
        ("Nhà hàng", "Restaurant"),
        ("Chợ", "Market"),
        ("Trường học", "School"),
        ("Quán sửa xe", "Car repair"),
        ("Tiệm trà sữa", "Milk tea shop"),
        ("Trại lợn", "Pig farm"),
        ("Trại bò", "Cow farm"),
        ("Trại cừu", "Sheep farm"),
        ("Trại gà", "Chicken farm"),
        ("Khách sạn", "Hotel"),
        ("Ủy ban", "Committee"),
        ("Quầy Bar", "Bar"),
        ("Siêu thị", "Supermarket"),
        ("Tạp hóa", "Grocery"),
        ("Bảo tàng", "Museum"),
        ("Quán ăn", "Restaurant"),
        ("Cửa tiệm online", "Shop online"),
        ("Nhà hát", "Theatre"),
        ("Nhà ga", "Station"),
        ("Rạp chiếu phim", "Cinema"),
        ("Rạp xiếc", "Circus"),
    ];

    /// <summary>The customers' Vietnamese names.</summary>
    public IReadOnlyList<string> listNameV { get; } = [.. Customers.Select(name => name.Vietnamese)];

    /// <summary>The customers' English names, in the same order.</summary>
    public IReadOnlyList<string> listNameE { get; } = [.. Customers.Select(name => name.English)];
}
