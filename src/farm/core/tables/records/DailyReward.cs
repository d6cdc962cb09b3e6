namespace Tillbrook.Farm;

/// <summary>The farm's three currencies, numbered as the tabs of the top-up dialog are.</summary>
public enum Money
{
    Coins = 1,
    Gems = 2,
    Diamonds = 3,
}

/// <summary>The gift of one day of the weekly cycle.</summary>
public readonly record struct DailyReward(Money Money, int Amount)
{
    public const int DaysInCycle = 7;
}
