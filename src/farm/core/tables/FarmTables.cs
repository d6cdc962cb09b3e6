using System.Text.Json;

namespace Tillbrook.Farm;

/// <summary>All the farm's content from <c>content/tables/</c>. It is read once and never changes.</summary>
public sealed class FarmTables
{
    private static readonly Lazy<FarmTables> shipped = new(() =>
        new(table => Content.Json<JsonElement>($"tables/{table}"))
    );

    /// <summary>Reads the tables that <paramref name="open"/> gives by name, such as "items".</summary>
    /// <exception cref="ContentException">A table is broken; the message names the file and the row.</exception>
    public FarmTables(Func<string, JsonElement> open)
    {
        var reader = new TableReader(open);
        Items = reader.Items;
        Levels = reader.Levels();
        Achievements = reader.Achievements();
        Buildings = reader.Buildings();
        Pets = reader.Pets();
        Decorations = reader.Entries("decorations", Tags.Decoration);
        Fences = reader.Fences();
        Roads = reader.Entries("roads", Tags.Road);
        DailyRewards = reader.DailyRewards();
        BalloonSeconds = reader.BalloonSeconds();
        Map = reader.Map();
    }

    public static FarmTables Current => shipped.Value;

    public DataNongSan Items { get; }
    public DataLevel Levels { get; }
    public DataThanhtich Achievements { get; }

    /// <summary>The factories, then the pens, then the well.</summary>
    public IReadOnlyList<BuildingRow> Buildings { get; }
    public IReadOnlyList<PetRow> Pets { get; }
    public IReadOnlyList<ShopRow> Decorations { get; }
    public IReadOnlyList<FenceRow> Fences { get; }
    public IReadOnlyList<ShopRow> Roads { get; }

    /// <summary>The rows of all five catalogues.</summary>
    public IEnumerable<ShopRow> ShopRows => [.. Buildings, .. Pets, .. Decorations, .. Fences, .. Roads];

    public IReadOnlyList<DailyReward> DailyRewards { get; }
    public MapLayout Map { get; }

    /// <summary>The time from one gift balloon to the next.</summary>
    public int BalloonSeconds { get; }
}
