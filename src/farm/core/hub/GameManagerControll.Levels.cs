namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const int LastLevelWithoutAdvert = 2;

    /// <summary>The experience needed to leave each level.</summary>
    public int[] targetExp { get; private set; } = [];

    /// <summary>
    /// Goes up one level and opens the dialog that pays its reward: what experience reaching the level's target does.
    /// </summary>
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

    /// <summary>
    /// Jumps up to <paramref name="lv"/>, one level at most, with its reward: below it, the player is given the
    /// experience that the current level still asks for, which levels up as earning it would. Either way the experience
    /// then starts again from 0.
    /// </summary>
    public void LevelUp(int lv)
    {
        int level = Store.getLevel();
        if (level < lv)
            Store.addExp(targetExp[level] - Store.getExp());
        Store.setExp(0);
        fillExp.Fill = fill = 0;
        loadFillExp();
    }
}
