namespace Master;

/// <summary>Chances, ranges, weighted picks and shuffles. A <c>name</c> is a tag under which the pick is logged.</summary>
public static class RandomUtil
{
    private const int ChanceSteps = 1_000_000;
    private const int ProbSteps = 10_000;

    public delegate int Weight<in T>(T item);

    public delegate double WeightD<in T>(T item);

    public delegate int[] WeightArray<in T>(T item);

    /// <summary>1 or -1.</summary>
    public static int sign => Range(0, 2) == 0 ? 1 : -1;

    /// <summary>From 0 to 1.</summary>
    public static float value => FromTo(0f, 1f);

    /// <summary>True with a chance from 0 to 1.</summary>
    public static bool IsInChance(double value) =>
        value > 0 && (value >= 1 || Range(0, ChanceSteps) < (int)(value * ChanceSteps));

    /// <summary>True with a chance of about <paramref name="prob"/> in 10,000.</summary>
    public static bool GetRandomProb(int prob, string key)
    {
        int drawn = Range(1, ProbSteps);
        Util.LogDebug($"{key}-RandomProb > ", $"几率:{prob} 随机值:{drawn} 总值{ProbSteps}");
        return prob >= drawn;
    }

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Dice.Range(min, max);

    /// <summary>Both ends included.</summary>
    public static int FromTo(int min, int max) => Dice.Range(min, max + 1);

    public static float FromTo(float min, float max) => Dice.Range(min, max);

    public static T RandomAorB<T>(T a, T b) => sign > 0 ? a : b;

    public static T ArrayRandom<T>(IReadOnlyList<T> a) => a[Range(0, a.Count)];

    /// <summary>Reorders in place as one single cycle, so that no item keeps its place.</summary>
    public static List<T> Shuffle<T>(List<T> cards)
    {
        ShuffleInPlace(cards);
        return cards;
    }

    public static T[] Shuffle<T>(T[] cards)
    {
        ShuffleInPlace(cards);
        return cards;
    }

    /// <summary>An index picked by its weight; 0 when the weights add up to nothing.</summary>
    public static int RandomWeightIndex(int[] array, string? name = null)
    {
        if (Pick(array, name) is not var (key, reached, index))
            return 0;
        LogAs(name, $"randomKey:{key}, totalKey:{reached},weightArray:{string.Join(',', array)},index:{index}");
        return index;
    }

    public static int RandomWeightValue(int[] array, string? name = null) => array[RandomWeightIndex(array, name)];

    /// <summary>The ratio at an index picked by its weight.</summary>
    public static int GetRandomByWeight(int[] weightArray, int[] ratioArray, string? name = null)
    {
        int index = RandomWeightIndex(weightArray, name);
        LogAs(name, $"target:{ratioArray[index]}--ratioArray:{string.Join(',', ratioArray)}--index:{index}");
        return ratioArray[index];
    }

    public static double GetRandomByWeight(int[] weightArray, double[] ratioArray, string? name = null)
    {
        double ratio = ratioArray[RandomWeightIndex(weightArray, name)];
        LogAs(name, $"target:{ratio}");
        return ratio;
    }

    /// <summary>An item picked by its weight; none when the weights add up to nothing.</summary>
    public static T? GetRandomByWeight<T>(IReadOnlyList<T> weightList, Weight<T> weight, string? name = null)
    {
        int[] weights = [.. weightList.Select(item => weight(item))];
        if (Pick(weights, name) is not var (key, _, index))
            return default;
        LogAs(name, $"randomKey:{key}, totalKey:{weights.Sum()}");
        if (weightList is not Array)
            LogAs(name, $"totalWeight:{weightList[index]}");
        return weightList[index];
    }

    /// <summary>The last item whose condition value is at most <paramref name="condition"/>, else the first.</summary>
    public static T GetSuitData<T>(
        IReadOnlyList<T> list,
        WeightD<T> conditionFun,
        double condition,
        string? name = null
    )
    {
        var suited = list.LastOrDefault(item => conditionFun(item) <= condition, list[0]);
        LogAs(name, $"condition:{condition}--result:{suited}");
        return suited;
    }

    public static T GetSuitData<T>(IReadOnlyList<T> list, Weight<T> conditionFun, int condition, string? name = null) =>
        GetSuitData(list, item => conditionFun(item), (double)condition, name);

    /// <summary>A ratio picked by the weights of the item that suits a condition; whole conditions serve too.</summary>
    public static int GetRandomByWeight<T>(
        IReadOnlyList<T> array,
        WeightD<T> conditionFun,
        WeightArray<T> conditionArrayFun,
        int[] ratioArray,
        double condition,
        string? name = null
    ) => GetRandomByWeight(conditionArrayFun(GetSuitData(array, conditionFun, condition, name)), ratioArray, name);

    public static double GetRandomByWeight<T>(
        IReadOnlyList<T> array,
        WeightD<T> conditionFun,
        WeightArray<T> conditionArrayFun,
        double[] ratioArray,
        double condition,
        string? name = null
    ) => GetRandomByWeight(conditionArrayFun(GetSuitData(array, conditionFun, condition, name)), ratioArray, name);

    /// <summary>Draws a key and finds where the running total of the weights reaches it.</summary>
    public static int GetRandomByWeight<T>(
        IReadOnlyList<T> array,
        Weight<T> conditionFun,
        WeightArray<T> conditionArrayFun,
        int[] ratioArray,
        int condition,
        string? name = null
    ) => GetRandomByWeight(conditionArrayFun(GetSuitData(array, conditionFun, condition, name)), ratioArray, name);

    public static double GetRandomByWeight<T>(
        IReadOnlyList<T> array,
        Weight<T> conditionFun,
        WeightArray<T> conditionArrayFun,
        double[] ratioArray,
        int condition,
        string? name = null
    ) => GetRandomByWeight(conditionArrayFun(GetSuitData(array, conditionFun, condition, name)), ratioArray, name);

    private static (int Key, int Reached, int Index)? Pick(int[] weights, string? name)
    {
        int total = weights.Sum();
        if (total <= 0)
        {
            LogAs(name, $"totalKey:{total}");
            return null;
        }
        int key = FromTo(1, total);
        int index = 0;
        int reached = weights[0];
        while (reached < key)
            reached += weights[++index];
        return (key, reached, index);
    }

    private static void ShuffleInPlace<T>(IList<T> cards)
    {
        for (int i = cards.Count - 1; i > 0; i--)
        {
            int j = Range(0, i);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    private static void LogAs(string? name, string line)
    {
        if (!string.IsNullOrEmpty(name))
            Util.LogPlain(name, line);
    }
}
