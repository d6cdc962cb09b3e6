namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const int LastLevelWithoutAdvert = 2;

    /// <summary>The experience needed to leave each level.</summary>
    public int[] targetExp { get; private set; } = [];

    /// <summary>Goes up one level and opens the dialog that pays its reward.</summary>
    public void levelUp()
    {
        OrderController.instance.destroyObjSend();
        closeAllDialog();
        fill = 0;
        Store.levelUp();
        loadFillExp();
        if (Store.getLevel() > LastLevelWithoutAdvert)
            Until.showQc();
        _showDialog(Dialogs.LevelUp);
    }

    /// <summary>Jumps to the start of the next level, <paramref name="lv"/>.</summary>
    public void LevelUp(int lv)
    {
        Store.addExp(targetExp[Math.Min(lv, Until.maxLevel)] - Store.getExp());
        Store.setExp(0);
        fillExp.Fill = fill = 0;
        loadFillExp();
    }
}
