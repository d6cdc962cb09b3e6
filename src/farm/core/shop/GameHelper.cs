namespace AShopPay;

/// <summary>Slots in which a shop's layout may leave its widgets for others to find. The farm's shop fills none.</summary>
public sealed class GameHelper
{
    private static readonly PerRun<GameHelper> shared = new(() => new());

    public static GameHelper Shared => shared.Value;

    public Node? Car { get; set; }
    public Node? SunIcon { get; set; }
    public Node? WheelIcon { get; set; }
    public Node? Store { get; set; }
    public Node? EggUP { get; set; }
    public Node? EggDown { get; set; }
    public Node? ChickenUP { get; set; }
    public Node? ChickenDown { get; set; }
    public Node? EndDiamond { get; set; }
}
