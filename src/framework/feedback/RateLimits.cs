namespace Master;

/// <summary>Budgets by key for sounds and vibrations. Each allows some uses and gives one back every so often.</summary>
internal sealed class RateLimits
{
    private readonly Dictionary<string, LimitItem> items = [];

    public bool Allows(string key) => !items.TryGetValue(key, out var item) || item.count < item.limit;

    /// <summary>Takes one use if there is one left. A key's first use is always granted.</summary>
    public bool TryTake(string key, float duration, int limit)
    {
        if (!items.TryGetValue(key, out var item))
        {
            items[key] = new LimitItem
            {
                count = 1,
                duration = duration,
                limit = limit,
            };
            return true;
        }
        (item.duration, item.limit) = (duration, limit);
        if (item.count >= limit)
            return false;
        item.count++;
        return true;
    }

    public void Update(float dt)
    {
        foreach (var (_, item) in items)
        {
            item.passTime += dt;
            if (item.passTime < item.duration)
                continue;
            item.count = Math.Max(item.count - 1, 0);
            item.passTime = 0;
        }
    }

    private sealed class LimitItem
    {
        public float passTime;
        public float duration;
        public int count;
        public int limit;
    }
}
