namespace Tillbrook.Farm;

/// <summary>Item ids: row numbers of the item table. Saved farms hold them, so they never change.</summary>
public static class Item
{
    // Field crops
    public const int Wheat = 0;
    public const int Corn = 1;
    public const int Carrot = 2;
    public const int Soybean = 3;
    public const int Sugarcane = 4;
    public const int Rice = 5;
    public const int Cotton = 6;

    // Garden crops
    public const int Tomato = 7;
    public const int Potato = 8;
    public const int Strawberry = 9;
    public const int Pumpkin = 10;
    public const int Chili = 11;
    public const int Lavender = 12;

    // Fruit trees
    public const int Apple = 13;
    public const int Orange = 14;
    public const int Banana = 15;
    public const int Cacao = 16;
    public const int Coconut = 17;

    // Feed mill
    public const int Flour = 18;
    public const int ChickenFeed = 19;
    public const int PigFeed = 20;
    public const int CowFeed = 21;
    public const int SheepFeed = 22;
    public const int BroilerFeed = 23;
    public const int GoatFeed = 24;
    public const int CattleFeed = 25;

    // Animal goods
    public const int Egg = 26;
    public const int Bacon = 27;
    public const int Milk = 28;
    public const int Wool = 29;
    public const int Drumstick = 30;
    public const int GoatMilk = 31;
    public const int Beef = 32;

    // Bakehouse
    public const int Bread = 33;
    public const int Cookie = 34;
    public const int CornMuffin = 35;
    public const int CarrotCake = 36;
    public const int ApplePie = 37;
    public const int Pizza = 38;

    // Dairy house
    public const int Cream = 39;
    public const int Butter = 40;
    public const int Cheese = 41;
    public const int StrawberryYogurt = 42;
    public const int GoatCheese = 43;

    // BBQ house
    public const int GrilledCorn = 44;
    public const int BaconAndEggs = 45;
    public const int BakedPotato = 46;
    public const int RoastChicken = 47;
    public const int BeefSkewer = 48;

    // Beverage house
    public const int SoyMilk = 49;
    public const int SugarcaneJuice = 50;
    public const int TomatoJuice = 51;
    public const int OrangeJuice = 52;
    public const int BananaSmoothie = 53;
    public const int HotChocolate = 54;

    // Cooking house
    public const int Pancakes = 55;
    public const int FriedRice = 56;
    public const int SpringRolls = 57;
    public const int PumpkinSoup = 58;
    public const int ChickenCurry = 59;
    public const int BeefNoodleSoup = 60;

    // Tailor house
    public const int Fabric = 61;
    public const int WoolHat = 62;
    public const int Shirt = 63;
    public const int Scarf = 64;
    public const int LongDress = 65;

    // Craft house
    public const int ConicalHat = 66;
    public const int WickerBasket = 67;
    public const int LavenderSoap = 68;
    public const int TeddyBear = 69;
    public const int Lantern = 70;

    // Factory
    public const int Sugar = 71;
    public const int Popcorn = 72;
    public const int Ketchup = 73;
    public const int StrawberryJam = 74;
    public const int Chocolate = 75;
    public const int CoconutCandy = 76;

    // Tools
    public const int WateringCan = 77;
    public const int HandSaw = 78;
    public const int Dynamite = 79;
    public const int Shovel = 80;
    public const int Secateurs = 81;
    public const int GrowthPill = 82;

    /// <summary>Whether the item is planted, in any kind of plot.</summary>
    public static bool IsCrop(int id) => id is >= Wheat and <= Coconut;

    public static bool IsTree(int id) => id is >= Apple and <= Coconut;

    public static bool IsFeed(int id) => id is >= ChickenFeed and <= CattleFeed;

    /// <summary>The tag of the plots a crop grows in; null for what is not planted.</summary>
    public static string? PlotTag(int id) =>
        id switch
        {
            >= Wheat and <= Cotton => Tags.FieldPlot,
            >= Tomato and <= Lavender => Tags.GardenPlot,
            >= Apple and <= Coconut => Tags.OrchardPlot,
            _ => null,
        };

    /// <summary>The crops of one kind of plot in item order: the seed picker's list for that kind.</summary>
    public static int[] SeedsOf(string plotTag) =>
        [.. Enumerable.Range(Wheat, Coconut - Wheat + 1).Where(id => PlotTag(id) == plotTag)];

    /// <summary>Where a crop's seed stands in the seed picker's list for its kind of plot, counted from 0.</summary>
    public static int SeedRow(int crop) =>
        Array.IndexOf(
            SeedsOf(PlotTag(crop) ?? throw new ArgumentOutOfRangeException(nameof(crop), crop, "Not planted")),
            crop
        );
}
