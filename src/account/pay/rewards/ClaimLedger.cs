using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace UserLogin;

/// <summary>An order being claimed, and which kept token claims it (empty: whichever token the game has).</summary>
internal sealed record Claim(string Id, string By);

/// <summary>
/// The orders that are being claimed, by account, and those already credited, kept in the save. An order is noted
/// before its claim is sent and claimed again until an answer comes; it is marked credited in the frame in which its
/// goods are, so that a repeated answer credits nothing.
/// </summary>
/// <remarks>
/// The server gives an order's rewards only to the token that first claimed it, and gives them to it again when the
/// answer was lost. So each noted claim keeps the token that sends it, in the protected store beside the password,
/// until the claim is answered: a game killed while its claim was on the way, which logs in anew with another token,
/// claims again with the first one. The save holds only a short digest that names the kept token.
/// </remarks>
internal static class ClaimLedger
{
    private const string ClaimingKey = "pay_claiming_";
    private const string KeptTokensKey = "pay_claim_tokens_";
    private const string CreditedKey = "pay_credited";
    private const string TokenSecret = "pay_claim_token_";
    private const int DigestDigits = 16;

    // Far more than can be in flight at once; the oldest are forgotten.
    private const int KeptCredited = 256;

    private static readonly PerRun<HashSet<string>> tidied = new(() => []);

    public static List<Claim> Claiming(string account)
    {
        try
        {
            var saved = JsonSerializer.Deserialize<List<JsonElement>>(Prefs.GetString(ClaimingKey + account, "[]"));
            // A save from before tokens were kept holds bare order ids.
            return
            [
                .. (saved ?? []).Select(each =>
                    each.ValueKind == JsonValueKind.String
                        ? new Claim(each.GetString()!, "")
                        : each.Deserialize<Claim>() ?? throw new JsonException()
                ),
            ];
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            Log.Error($"The saved list {ClaimingKey + account} is damaged and starts afresh.");
            return [];
        }
    }

    public static bool IsCredited(string orderId) => ReadIds(CreditedKey).Contains(orderId);

    /// <summary>
    /// Notes orders to claim with a token, leaving out those that were credited already; those noted before keep
    /// their token.
    /// </summary>
    public static void Note(string account, IEnumerable<string> orderIds, string token)
    {
        var claiming = Claiming(account);
        if (tidied.Value.Add(account))
            ForgetUnneeded(account, claiming);
        var credited = ReadIds(CreditedKey);
        var fresh = orderIds.Distinct().Where(id => claiming.All(each => each.Id != id) && !credited.Contains(id));
        claiming.AddRange(fresh.Select(id => new Claim(id, Keep(account, token))));
        Write(ClaimingKey + account, claiming);
    }

    /// <summary>The token that a noted claim is sent with.</summary>
    public static string TokenOf(Claim claim, string current) =>
        claim.By != "" && Credentials.Get(TokenSecret + claim.By) is { Length: > 0 } kept ? kept : current;

    /// <summary>The server no longer takes a kept token, nor was any of these orders claimed with it: they go with this one.</summary>
    public static void Rebind(string account, IReadOnlyCollection<string> orderIds, string token)
    {
        string by = Keep(account, token);
        var claiming = Claiming(account).ConvertAll(each => orderIds.Contains(each.Id) ? each with { By = by } : each);
        Write(ClaimingKey + account, claiming);
    }

    /// <summary>The server has answered for these orders: they are claimed, or it will never give them.</summary>
    public static void Answered(string account, IEnumerable<string> orderIds)
    {
        var claiming = Claiming(account);
        claiming.RemoveAll(each => orderIds.Contains(each.Id));
        Write(ClaimingKey + account, claiming);
    }

    public static void MarkCredited(string orderId)
    {
        var credited = ReadIds(CreditedKey);
        credited.Add(orderId);
        Write(CreditedKey, credited[Math.Max(0, credited.Count - KeptCredited)..]);
    }

    private static string Keep(string account, string token)
    {
        if (token == "")
            return "";
        string by = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)))[..DigestDigits];
        Credentials.Set(TokenSecret + by, token);
        var kept = ReadIds(KeptTokensKey + account);
        if (!kept.Contains(by))
            Write(KeptTokensKey + account, [.. kept, by]);
        return by;
    }

    // Done once a run, before the list changes, so that it goes by what the save held at the start: a token whose
    // claim was answered in the frame of a kill may still be needed, since that frame was never saved.
    private static void ForgetUnneeded(string account, List<Claim> claiming)
    {
        var kept = ReadIds(KeptTokensKey + account);
        var unneeded = kept.Where(by => claiming.All(each => each.By != by)).ToList();
        foreach (string by in unneeded)
            Credentials.Set(TokenSecret + by, "");
        Write(KeptTokensKey + account, [.. kept.Except(unneeded)]);
    }

    private static List<string> ReadIds(string key)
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

    private static void Write<T>(string key, List<T> items)
    {
        if (items.Count == 0)
            Prefs.Delete(key);
        else
            Prefs.SetString(key, JsonSerializer.Serialize(items));
    }
}
