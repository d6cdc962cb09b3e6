namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>The player's level; 0 until the farm is seeded.</summary>
    public int getLevel() => Prefs.GetInt("level");

    public void setLevel(int level) => Prefs.SetInt("level", level);

    public void levelUp() => setLevel(Math.Min(getLevel() + 1, Until.maxLevel));

    /// <summary>The experience gained inside the current level.</summary>
    public int getExp() => Prefs.GetInt("exp");

    public void setExp(int exp)
    {
        Prefs.SetInt("exp", exp);
        Hub.loadUIMain();
    }

    /// <summary>Gains at most one level; a surplus beyond the next target waits for the next call.</summary>
    public void addExp(int gained)
    {
        var target = Hub.targetExp[getLevel()];
        var total = getExp() + gained;
        if (total < target)
        {
            setExp(total);
            return;
        }

        setExp(total - target);
        Hub.levelUp();
        Hub.loadUIMain();
    }
}
