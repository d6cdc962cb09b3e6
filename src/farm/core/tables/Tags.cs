/*
 * Holds the strings that tell scene objects apart. TableReader puts them on shop rows, MapReader
 * on plot fields, and Item.PlotTag uses the plot tags to match a crop to its ground. Some tags
 * begin with another whole tag, as "odat2" does with "odat", so they must be compared in full and
 * not by prefix.
 */
namespace Tillbrook.Farm;

/// <summary>What kind of thing a scene object is. Saved farms hold the tags of placed objects.</summary>
public static class Tags
{
    // Factories
    public const string FeedMill = "maythucan";
    public const string Bakehouse = "lonuong";
    public const string Dairy = "maysua";
    public const string Barbecue = "nuongthit";
    public const string Beverage = "douong";
    public const string Cooking = "daubep";
    public const string Tailor = "thomay";
    public const string Craft = "thucong";
    public const string Factory = "nhamay";

    // Other things the player places
    public const string Pen = "chuong";
    /// <summary>
    /// TableReader gives this tag to the rows of the wells table itself, whereas a factory's tag is
    /// read from its row.
    /// </summary>
    public const string Well = "gieng";
    public const string Decoration = "trangtri";
    public const string Fence = "hangraoInstan";
    public const string Road = "roadInstan";

    // Plots
    public const string FieldPlot = "odat";
    public const string GardenPlot = "odat2";
    public const string OrchardPlot = "odat3";
    public const string LockedPlot = "odat-khoa";

    // The rest of the map
    public const string House = "nha";
    public const string Warehouse = "nhakho";
    public const string Tree = "cay";
    public const string Debris = "rac";
    public const string LockedLand = "lockmap";
    public const string Pet = "pets";
    public const string Balloon = "khicau";

    // Dragged tokens
    public const string FieldSeed = "hatgiong";
    public const string GardenSeed = "hatgiong2";
    public const string OrchardSeed = "hatgiong3";
    public const string Sickle = "luoiliem";
    public const string Basket = "giothuhoach";
    public const string WateringCan = "binhtuoinuoc";
    public const string FeedBag = "tuithucan";
    public const string ClearingTool = "vatpham";
    public const string Product = "objMake";

    /// <summary>
    /// Built once, in the order of the constants above. A new factory constant does not join by
    /// itself and must be added here too.
    /// </summary>
    public static IReadOnlyList<string> Factories { get; } =
    [FeedMill, Bakehouse, Dairy, Barbecue, Beverage, Cooking, Tailor, Craft, Factory];
}
