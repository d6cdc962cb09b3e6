using System.Text.Json;

namespace UserLogin;

/// <summary>
/// The orders that are being claimed, by account, and those already credited, kept in the save. An order is noted
/// before its claim is sent and claimed again until an answer comes; it is marked credited in the frame in which its
/// goods are, so that a repeated answer credits nothing.
/// </summary>
internal static class ClaimLedger
{
    private const string ClaimingKey = "pay_claiming_";
    private const string CreditedKey = "pay_credited";

    // Far more than can be in flight at once; the oldest are forgotten.
    private const int KeptCredited = 256;

    public static List<string> Claiming(string account) => Read(ClaimingKey + account);

    public static bool IsCredited(string orderId) => Read(CreditedKey).Contains(orderId);

    /// <summary>Notes orders to claim, leaving out those that were credited already.</summary>
    public static void Note(string account, IEnumerable<string> orderIds)
    {
        var claiming = Claiming(account);
        var credited = Read(CreditedKey);
        claiming.AddRange(orderIds.Where(id => !claiming.Contains(id) && !credited.Contains(id)));
        Write(ClaimingKey + account, claiming);
    }

    /// <summary>The server has answered for these orders: they are claimed, or it will never give them.</summary>
    public static void Answered(string account, IEnumerable<string> orderIds)
    {
        var claiming = Claiming(account);
        claiming.RemoveAll(orderIds.Contains);
        Write(ClaimingKey + account, claiming);
    }

    public static void MarkCredited(string orderId)
    {
        var credited = Read(CreditedKey);
        credited.Add(orderId);
        Write(CreditedKey, credited[Math.Max(0, credited.Count - KeptCredited)..]);
    }

    private static List<string> Read(string key)
    {
        try
        {
            return JsonSerializer.Deserialize<List<string>>(Prefs.GetString(key, "[]")) ?? [];
        }
        catch (JsonException)
        {
            Log.Error($"The saved list {key} is damaged and starts afresh.");
            return [];
        }
    }

    private static void Write(string key, List<string> ids)
    {
        if (ids.Count == 0)
            Prefs.Delete(key);
        else
            Prefs.SetString(key, JsonSerializer.Serialize(ids));
    }
}
