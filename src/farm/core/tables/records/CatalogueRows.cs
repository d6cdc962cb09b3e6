namespace Tillbrook.Farm;

/// <summary>Something the build shop sells; its columns are described in docs/content.md. Decorations and roads need no more than this.</summary>
/// <param name="Id">Its index in its catalogue. Saved farms hold it, so new rows go at the end.</param>
/// <param name="Tag">The tag of the object it places.</param>
/// <param name="Label">Its English name, a key of <see cref="LanguageControll.Pairs"/>.</param>
/// <param name="Picture">How it looks on the map and in the shop.</param>
public record ShopRow(int Id, string Tag, string Label, Picture Picture, int Level, int Coins, int Gems);

/// <summary>A factory, a pen or the well.</summary>
public abstract record BuildingRow : ShopRow
{
    protected BuildingRow(ShopRow entry)
        : base(entry) { }

    /// <summary>The ids of the items it makes.</summary>
    public abstract IEnumerable<int> Products { get; }
}

public sealed record FactoryRow : BuildingRow
{
    public FactoryRow(ShopRow entry, IReadOnlyList<Recipe> recipes)
        : base(entry) => Recipes = recipes;

    /// <summary>In the order the factory dialog lists them. Each unlocks with its product.</summary>
    public IReadOnlyList<Recipe> Recipes { get; }

    public override IEnumerable<int> Products => Recipes.Select(recipe => recipe.Product);
}

public sealed record Recipe(int Product, IReadOnlyList<ItemOrder> Materials)
{
    private const int BagsOfFeed = 4;

    /// <summary>The units that one batch of a product puts in the warehouse.</summary>
    public static int YieldOf(int product) => Item.IsFeed(product) ? BagsOfFeed : 1;
}

public sealed record PenRow : BuildingRow
{
    public PenRow(ShopRow entry, string objectName, AnimalRow animal)
        : base(entry) => (ObjectName, Animal) = (objectName, animal);

    /// <summary>The placed pen's name, which is part of a save key.</summary>
    public string ObjectName { get; }

    public AnimalRow Animal { get; }

    public override IEnumerable<int> Products => [Animal.Product];
}

/// <summary>The animals of a pen. Their time and finish-now price are those of their product.</summary>
public sealed record AnimalRow(string NameV, string NameE, Picture Picture, int Feed, int Product, int Count);

public sealed record WellRow : BuildingRow
{
    public WellRow(ShopRow entry, int product)
        : base(entry) => Product = product;

    public int Product { get; }

    public override IEnumerable<int> Products => [Product];
}

public sealed record PetRow : ShopRow
{
    public PetRow(ShopRow entry, string sound, int seconds)
        : base(entry) => (Sound, Seconds) = (sound, seconds);

    /// <summary>The name of its bark.</summary>
    public string Sound { get; }

    /// <summary>The time between two gifts of growth pills.</summary>
    public int Seconds { get; }
}

public sealed record FenceRow : ShopRow
{
    public const int VariantCount = 4;

    public FenceRow(ShopRow entry, IReadOnlyList<Picture> variants)
        : base(entry) => Variants = variants;

    /// <summary>The two straight pieces, then the two corners.</summary>
    public IReadOnlyList<Picture> Variants { get; }
}
