namespace Tillbrook.PayServer;

/// <summary>How many tries a key has within a window before it must pause, and how long its first pause lasts.</summary>
internal sealed record Limit(string Kind, int Tries, TimeSpan Window, TimeSpan FirstPause);

/// <summary>
/// Counts tries by key, such as an account or an address, and pauses a key that has used up its tries. Each pause
/// in a row is twice as long as the one before, up to a day; a day without tries starts afresh.
/// </summary>
internal sealed class Throttle(Database database, TimeProvider time)
{
    public static readonly Limit LogInsPerAccount = new(
        "account",
        10,
        TimeSpan.FromMinutes(15),
        TimeSpan.FromMinutes(1)
    );

    // Higher, for one address may be a whole household or school.
    public static readonly Limit LogInsPerAddress = new(
        "address",
        30,
        TimeSpan.FromMinutes(15),
        TimeSpan.FromMinutes(1)
    );

    public static readonly Limit VisitorsPerAddress = new(
        "visitor",
        10,
        TimeSpan.FromMinutes(15),
        TimeSpan.FromMinutes(15)
    );

    public static readonly Limit CodeMailsPerAccount = new(
        "mail",
        5,
        TimeSpan.FromMinutes(15),
        TimeSpan.FromMinutes(15)
    );

    private static readonly TimeSpan longestPause = TimeSpan.FromDays(1);
    private static readonly TimeSpan forgetAfter = TimeSpan.FromDays(1);

    /// <summary>
    /// Counts a try against each key, or gives the refusal when one of them pauses. The try is counted before it is
    /// made, so that tries made at once are counted too; one that goes well is given back.
    /// </summary>
    /// <returns>The refusal, for the caller to throw once the pause it may have started is stored.</returns>
    public Refusal? Spend(params (Limit Limit, string Key)[] keys)
    {
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        database.Run(
            "DELETE FROM throttles WHERE window_start < $1 AND paused_until < $2",
            now - (long)forgetAfter.TotalSeconds,
            now
        );
        var states = keys.Select(key => Load(key.Limit, key.Key, now)).ToList();
        if (states.FirstOrDefault(state => state.PausedUntil > now) is { } pausing)
            return Pausing(pausing.PausedUntil - now);
        if (states.FirstOrDefault(state => state.Tries >= state.Limit.Tries) is { } spent)
        {
            long pauses = spent.Pauses + 1;
            var pause = spent.Limit.FirstPause * Math.Pow(2, Math.Min(pauses - 1, 20));
            long until = now + (long)(pause < longestPause ? pause : longestPause).TotalSeconds;
            Store(spent with { Tries = 0, WindowStart = now, PausedUntil = until, Pauses = pauses });
            return Pausing(until - now);
        }
        foreach (var state in states)
            Store(state with { Tries = state.Tries + 1 });
        return null;
    }

    /// <summary>Forgets the tries and pauses of a key, after its owner proved who they are.</summary>
    public void Forgive(Limit limit, string key) =>
        database.Run("DELETE FROM throttles WHERE key = $1", $"{limit.Kind}:{key}");

    /// <summary>Gives back one try that went well, without lifting a pause.</summary>
    public void GiveBack(Limit limit, string key) =>
        database.Run("UPDATE throttles SET tries = max(tries - 1, 0) WHERE key = $1", $"{limit.Kind}:{key}");

    private static Refusal Pausing(long seconds)
    {
        long minutes = (seconds + 59) / 60;
        return new(
            Code.TooManyTries,
            $"Too many tries. Please wait {minutes} minute{(minutes == 1 ? "" : "s")} and try again."
        );
    }

    private State Load(Limit limit, string key, long now)
    {
        string name = $"{limit.Kind}:{key}";
        var state = database
            .Rows(
                row => new State(limit, name, row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3)),
                "SELECT tries, window_start, paused_until, pauses FROM throttles WHERE key = $1",
                name
            )
            .FirstOrDefault();
        if (state is null)
            return new(limit, name, 0, now, 0, 0);
        return state.WindowStart + (long)limit.Window.TotalSeconds <= now && state.PausedUntil <= now
            ? state with
            {
                Tries = 0,
                WindowStart = now,
            }
            : state;
    }

    private void Store(State state) =>
        database.Run(
            """
            INSERT INTO throttles VALUES ($1, $2, $3, $4, $5) ON CONFLICT (key) DO UPDATE
            SET tries = $2, window_start = $3, paused_until = $4, pauses = $5
            """,
            state.Name,
            state.Tries,
            state.WindowStart,
            state.PausedUntil,
            state.Pauses
        );

    private sealed record State(Limit Limit, string Name, long Tries, long WindowStart, long PausedUntil, long Pauses);
}
