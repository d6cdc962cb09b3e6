namespace Tillbrook.PayServer;

/// <summary>
/// How many tries a key, such as an address or an account, may make: at most <see cref="Tries"/> at once, and one more
/// each <see cref="Refill"/> divided by <see cref="Tries"/>. In any span of time T a key makes at most
/// Tries × (1 + T / Refill) tries.
/// </summary>
/// <param name="Kind">Names the limit in the stored keys.</param>
/// <param name="Refused">The answer's code when the key has no try left.</param>
internal sealed record Limit(string Kind, int Tries, TimeSpan Refill, Code Refused = Code.TooManyTries);

/// <summary>
/// Counts tries by key. A key's tries are stored, so that a restart gives none back; a key known to have none left
/// is also remembered in memory until its next try comes back, so that a flood of requests is refused without
/// waiting for the database.
/// </summary>
/// <remarks>Called outside the database's transactions: each call takes its own.</remarks>
internal sealed class Throttle(Database database, TimeProvider time)
{
    /// <summary>Wrong passwords from one address, whichever accounts they name.</summary>
    // Higher than for one account, for one address may be a whole household or school.
    public static readonly Limit LogInsPerAddress = new("address", 30, TimeSpan.FromMinutes(15));

    /// <summary>Wrong passwords for one account from one address: a stranger's use up only their own.</summary>
    public static readonly Limit LogInsPerAccountAndAddress = new("account-address", 10, TimeSpan.FromMinutes(15));

    /// <summary>
    /// Wrong passwords for one account from every place that has not proved to be the account's own, by a live token
    /// or by a device that has logged in to it: the most a stranger gets across all addresses, 20 in any hour.
    /// The account's own devices log in past it at once.
    /// </summary>
    public static readonly Limit LogInsPerAccountFromUnknownPlaces = new("account-unknown", 10, TimeSpan.FromHours(1));

    public static readonly Limit RegistrationsPerAddress = new("register", 20, TimeSpan.FromHours(1));

    public static readonly Limit CodeMailsPerAddress = new(
        "mail-address",
        10,
        TimeSpan.FromHours(1),
        Code.TooManyCodes
    );

    /// <summary>Codes mailed to one e-mail address: with their tries, what bounds the guesses at an account's codes.</summary>
    public static readonly Limit CodeMailsPerAccount = new("mail", 3, TimeSpan.FromDays(1), Code.TooManyCodes);

    public static readonly Limit ResetTriesPerAddress = new("reset", 20, TimeSpan.FromHours(1));

    public static readonly Limit LinksPerAddress = new("link", 60, TimeSpan.FromHours(1));

    public static readonly Limit VisitorsPerAddress = new("visitor", 10, TimeSpan.FromMinutes(15));

    // No limit refills more slowly, so a key untouched this long has all its tries and need not be stored.
    private static readonly TimeSpan longestRefill = TimeSpan.FromDays(1);

    // Beyond these many remembered keys, the memory of spent keys starts afresh; the database still refuses them.
    private const int MostRemembered = 100_000;

    // Guarded by the database's turn, so that they agree with the stored tries.
    private readonly Dictionary<string, int> pending = [];
    private TaskCompletionSource settled = NewSignal();

    private readonly Lock spentTurn = new();
    private readonly Dictionary<string, long> spentUntil = [];

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Spends one try of each key, or refuses when one of them has none left.</summary>
    /// <exception cref="Refusal">A key has no try left; nothing was spent.</exception>
    public void Spend(params (Limit Limit, string Key)[] keys)
    {
        RefuseIfRemembered(keys);
        database.Transact(() =>
        {
            long now = Now;
            var levels = keys.Select(key => (key.Limit, Name: Name(key), Level: Level(key.Limit, Name(key), now)))
                .ToList();
            if (levels.FirstOrDefault(each => each.Level < 1) is { Limit: not null } spent)
                throw Refused(spent.Limit, spent.Name, spent.Level, now);
            foreach (var (limit, name, level) in levels)
                Store(name, level - 1, now);
        });
    }

    /// <summary>
    /// Holds one try of each key while a password is checked, so that tries made at once are all counted; only one
    /// that goes wrong is spent (<see cref="Tries.Failed"/>). When the keys' last tries are held by checks still
    /// running, this waits for them, since a right password gives its try back.
    /// </summary>
    /// <exception cref="Refusal">A key has no try left that is not already spent.</exception>
    public async Task<Tries> Hold(IReadOnlyList<(Limit Limit, string Key)> keys)
    {
        RefuseIfRemembered(keys);
        string[] names = [.. keys.Select(Name)];
        while (true)
        {
            var wait = database.Transact(() =>
            {
                long now = Now;
                bool mustWait = false;
                for (int i = 0; i < keys.Count; i++)
                {
                    double level = Level(keys[i].Limit, names[i], now);
                    if (level < 1)
                        throw Refused(keys[i].Limit, names[i], level, now);
                    mustWait |= level - pending.GetValueOrDefault(names[i]) < 1;
                }
                if (mustWait)
                    return settled.Task;
                foreach (string name in names)
                    pending[name] = pending.GetValueOrDefault(name) + 1;
                return null;
            });
            if (wait is null)
                return new(this, keys, names);
            await wait;
        }
    }

    /// <summary>The tries held by one password check.</summary>
    public sealed class Tries(Throttle throttle, IReadOnlyList<(Limit Limit, string Key)> keys, string[] names)
        : IDisposable
    {
        public IReadOnlyList<(Limit Limit, string Key)> Keys => keys;
        public string[] Names => names;
        public bool Released { get; set; }

        /// <summary>Spends the held tries: the password was wrong.</summary>
        public void Failed() => throttle.Release(this, spend: true);

        /// <summary>Gives back whatever tries are still held.</summary>
        public void Dispose() => throttle.Release(this, spend: false);
    }

    private void Release(Tries tries, bool spend) =>
        database.Transact(() =>
        {
            if (tries.Released)
                return;
            tries.Released = true;
            long now = Now;
            for (int i = 0; i < tries.Names.Length; i++)
            {
                string name = tries.Names[i];
                if (spend)
                    Store(name, Level(tries.Keys[i].Limit, name, now) - 1, now);
                if (--pending[name] == 0)
                    pending.Remove(name);
            }
            var waiting = settled;
            settled = NewSignal();
            waiting.SetResult();
        });

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static string Name((Limit Limit, string Key) key) => $"{key.Limit.Kind}:{key.Key}";

    private Refusal Refused(Limit limit, string name, double level, long now)
    {
        long wait = (long)Math.Ceiling((1 - level) * limit.Refill.TotalMilliseconds / limit.Tries);
        lock (spentTurn)
        {
            if (spentUntil.Count >= MostRemembered)
                spentUntil.Clear();
            spentUntil[name] = now + wait;
        }
        return Refusal(limit, wait);
    }

    private static Refusal Refusal(Limit limit, long milliseconds)
    {
        long minutes = Math.Max(1, (milliseconds + 59_999) / 60_000);
        string after = minutes < 120 ? $"{minutes} minute{(minutes == 1 ? "" : "s")}" : $"{(minutes + 59) / 60} hours";
        return new(
            limit.Refused,
            limit.Refused == Code.TooManyCodes
                ? $"Too many codes were sent. Please wait {after} and try again."
                : $"Too many tries. Please wait {after} and try again."
        );
    }

    private void RefuseIfRemembered(IEnumerable<(Limit Limit, string Key)> keys)
    {
        long now = Now;
        lock (spentTurn)
        {
            foreach (var key in keys)
            {
                if (spentUntil.TryGetValue(Name(key), out long until))
                {
                    if (until > now)
                        throw Refusal(key.Limit, until - now);
                    spentUntil.Remove(Name(key));
                }
            }
        }
    }

    // The tries a key has now: those stored, and those that came back since, up to its most.
    private double Level(Limit limit, string name, long now)
    {
        var stored = database
            .Rows(
                row => (Level: row.GetDouble(0), At: row.GetInt64(1)),
                "SELECT level, at FROM tries WHERE key = $1",
                name
            )
            .FirstOrDefault();
        if (stored == default)
            return limit.Tries;
        // Multiplied before it is divided, so that a whole number of tries comes back whole.
        double back = Math.Max(0, now - stored.At) * (double)limit.Tries / limit.Refill.TotalMilliseconds;
        return Math.Min(limit.Tries, stored.Level + back);
    }

    private void Store(string name, double level, long now)
    {
        database.Run("DELETE FROM tries WHERE at < $1", now - (long)longestRefill.TotalMilliseconds);
        database.Run(
            "INSERT INTO tries VALUES ($1, $2, $3) ON CONFLICT (key) DO UPDATE SET level = $2, at = $3",
            name,
            level,
            now
        );
    }
}
