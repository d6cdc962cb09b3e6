/*
 * Lets callers such as DialogControll pick a hub panel by number; each value must match the
 * panel's place in the hub's list.
 */
namespace Tillbrook.Farm;

/// <summary>Indices of <see cref="GameManagerControll.dialog"/>.</summary>
public static class Dialogs
{
    public const int Shop = 0;
    public const int Warehouse = 1;
    public const int Orders = 2;
    public const int Factory = 3;
    public const int BuyPlot = 4;
    public const int LevelUp = 5;
    public const int BuySlot = 6;
    public const int Settings = 7;
    public const int RewardVideo = 8;
    /// <summary>
    /// Numbering has gaps, so values don't follow from the order here.
    /// </summary>
    public const int Exit = 12;
    public const int BuyTool = 15;
    public const int TopUp = 16;
}
