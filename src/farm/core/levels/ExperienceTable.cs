namespace Tillbrook.Farm;

/// <summary>The experience it takes to leave each level.</summary>
public static class ExperienceTable
{
    private const int LastFibonacciLevel = 9;
    private const int LastFixedLevel = 20;
    private const int Lag = 7;
    private const int LateStepPerLevel = 50;

    /// <summary>The targets of levels 0 to 50. Past level 20 they climb faster the higher the player is when it is built.</summary>
    public static int[] Build(int playerLevel)
    {
        int[] targets = new int[Until.maxLevel + 1];
        (targets[1], targets[2]) = (20, 30);
        for (int level = 3; level < targets.Length; level++)
        {
            targets[level] =
                targets[level - 1]
                + level switch
                {
                    <= LastFibonacciLevel => targets[level - 2],
                    <= LastFixedLevel => targets[level - Lag],
                    _ => LateStepPerLevel * playerLevel,
                };
        }
        return targets;
    }
}
