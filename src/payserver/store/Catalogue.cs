namespace Tillbrook.PayServer;

internal enum ItemType
{
    Coins = 1,
    Gems = 2,
    Diamonds = 3,
}

internal sealed record Goods(ItemType Type, int Count, int Dollars);

/// <summary>A way to pay. In the sandbox they differ only in name and icon.</summary>
internal sealed record Channel(string Code, string Name)
{
    public string Icon => $"/web/{Code}.png";
}

/// <summary>What the server sells, whatever a request may say.</summary>
internal static class Catalogue
{
    private const int CoinsPerDollar = 10;

    // csharpier-ignore
    private static readonly (int Dollars, int Stones)[] steps =
    [
        (2, 4), (3, 6), (5, 10), (6, 12), (10, 20), (12, 24), (15, 30), (16, 32),
        (18, 36), (20, 40), (22, 44), (25, 50), (30, 60), (35, 70), (42, 82), (50, 100),
        (55, 110), (60, 120), (100, 200), (150, 300), (200, 400), (250, 500), (300, 600), (500, 1000),
    ];

    public static IReadOnlyList<Channel> Channels { get; } =
    [new("bank-card", "Bank card"), new("wallet", "Wallet"), new("bank-transfer", "Bank transfer")];

    public static IReadOnlyList<Goods> Goods { get; } =
    [
        .. steps.Select(step => new Goods(ItemType.Coins, step.Dollars * CoinsPerDollar, step.Dollars)),
        .. steps.Select(step => new Goods(ItemType.Gems, step.Stones, step.Dollars)),
        .. steps.Select(step => new Goods(ItemType.Diamonds, step.Stones, step.Dollars)),
    ];

    public static Channel? FindChannel(string code) => Channels.FirstOrDefault(channel => channel.Code == code);
}
