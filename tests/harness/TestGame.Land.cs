namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    public MouseDownLockmap Area(int number) => LockmapControll.instance.arrLockmap[number];

    /// <summary>The debris that is left on an area.</summary>
    public IReadOnlyList<MouseDownRac> Debris(int area) =>
        [.. Area(area).Node.FindAll<MouseDownRac>().Where(debris => !debris.IsCleared)];

    /// <summary>Buys a land area and waits for it to open.</summary>
    public void BuyArea(int number)
    {
        TapAfresh(Area(number).Node);
        Click("yes");
        RunUntil(() => !Area(number).Lock.Active);
    }

    /// <summary>Drags a piece's tool onto it. Other pieces of its kind on the way are cleared too.</summary>
    public void UseToolOn(MouseDownRac debris)
    {
        TapAfresh(debris.Node);
        DragToolOnceOpen(debris.Node.Position);
    }

    /// <summary>Clears a piece with its tool, or for a diamond if there is none, and waits for it to go.</summary>
    public void ClearDebris(MouseDownRac debris)
    {
        UseToolOn(debris);
        if (IsOpen(Dialogs.BuyTool))
            Click("yes");
        RunUntil(() => debris.Node.IsDestroyed);
    }
}
