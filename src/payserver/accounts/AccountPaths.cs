using Tillbrook.Accounts;
using Tillbrook.Mail;

namespace Tillbrook.PayServer;

/// <remarks>
/// Password and code hashes are slow on purpose, so they are made and checked outside the database's transactions,
/// which would otherwise hold every other request behind them.
/// </remarks>
internal sealed class AccountPaths(
    Database database,
    Accounts accounts,
    Tokens tokens,
    Throttle throttle,
    SecureCodes codes,
    Outbox outbox,
    HashWorkers hashes
)
{
    public void Map(Api api)
    {
        api.PlainOutsideTransaction<Credentials>("/hpay/sys/register", Register);
        api.PlainOutsideTransaction<LogInRequest>("/hpay/sys/login", LogIn);
        api.Plain<Nothing>("/hpay/sys/logout", LogOut);
        api.Plain<Nothing>("/hpay/sys/token/refresh", RefreshToken);
        api.PlainOutsideTransaction<CodeRequest>("/hpay/sys/password/find", MailCode);
        api.PlainOutsideTransaction<ResetRequest>("/hpay/sys/password/reset", ResetPassword);
        api.PlainOutsideTransaction<VisitorRequest>(
            "/hpay/sys/vistorLogin",
            (request, caller) => Task.FromResult(LogInVisitor(request, caller))
        );
        api.Plain<CoinRequest>("/ss-apis/acct/v1.0/extra_user/get_coin", GetCoins);
        api.Plain<CoinRequest>("/ss-apis/acct/v1.0/extra_user/add_coin", AddCoins);
    }

    private static void CheckPassword(string password)
    {
        if (!PasswordRule.IsValid(password))
            throw new Refusal(
                Code.Malformed,
                $"A password has {PasswordRule.MinLength} to {PasswordRule.MaxLength} characters."
            );
    }

    private static Answer Profile(long account, string email) => Answer.Success(new { id = $"{account}", email });

    private async Task<Answer> Register(Credentials request, Caller caller)
    {
        if (!EmailRule.IsValid(request.email))
            throw new Refusal(Code.Malformed, "Invalid email address.");
        CheckPassword(request.password);
        using var admission = hashes.Admit(caller.Address);
        throttle.Spend((Throttle.RegistrationsPerAddress, caller.Address));
        string hash = await admission.Run(() => Secrets.Hash(request.password));
        long account =
            database.Transact(() => accounts.Add(request.email, hash))
            ?? throw new Refusal(Code.EmailTaken, "This email is already registered.");
        return Profile(account, request.email);
    }

    /// <remarks>
    /// Each wrong password is counted against its address, against the account from that address, and, unless the
    /// caller proves to be one of the account's own devices, against the account from everywhere. Keys name the
    /// address as it was written, so that an account that does not exist is counted alike.
    /// </remarks>
    private async Task<Answer> LogIn(LogInRequest request, Caller caller)
    {
        var device = DeviceId.Of(request.deviceId);
        using var admission = hashes.Admit(caller.Address);
        var (account, own) = database.Transact(() =>
        {
            var found = accounts.Find(request.email);
            bool known =
                found is not null
                && (
                    device is not null && tokens.Knows(found.Id, device) || tokens.OwnerOrNone(caller.Token) == found.Id
                );
            return (found, known);
        });
        string who = EmailRule.Key(request.email);
        List<(Limit, string)> keys =
        [
            (Throttle.LogInsPerAddress, caller.Address),
            (Throttle.LogInsPerAccountAndAddress, $"{who} {caller.Address}"),
        ];
        if (!own)
            keys.Add((Throttle.LogInsPerAccountFromUnknownPlaces, who));
        using var tries = await throttle.Hold(keys);
        // The same work whether or not the account exists, so that the answer's delay tells nothing.
        bool matches = await admission.Run(() =>
            account is null
                ? Secrets.MatchesNobody(request.password)
                : Secrets.Matches(account.PasswordHash, request.password)
        );
        if (!matches)
        {
            tries.Failed();
            throw new Refusal(Code.WrongEmailOrPassword, "Wrong email or password.");
        }
        return database.Transact(() => Session(account!.Id, device));
    }

    private Answer LogInVisitor(VisitorRequest request, Caller caller)
    {
        throttle.Spend((Throttle.VisitorsPerAddress, caller.Address));
        return database.Transact(() =>
            Session(accounts.Visitor(request.userId ?? "", request.uuid ?? ""), device: null)
        );
    }

    private Answer LogOut(Nothing request, Caller caller)
    {
        tokens.Owner(caller.Token);
        tokens.Revoke(caller.Token);
        return Answer.Success(true);
    }

    // The token itself lives on, so that a refresh ends no token, its caller's or another device's.
    private Answer RefreshToken(Nothing request, Caller caller)
    {
        long account = tokens.Owner(caller.Token);
        tokens.Renew(caller.Token);
        return Session(account, caller.Token);
    }

    private Answer Session(long account, DeviceId? device) => Session(account, tokens.Issue(account, device));

    private static Answer Session(long account, string token) =>
        Answer.Success(
            new
            {
                id = $"{account}",
                liveUserId = $"{account}",
                token,
                expireTime = Tokens.LifeSeconds,
            }
        );

    // The same answer whether or not an account has the address; only an account's owner gets the mail.
    private async Task<Answer> MailCode(CodeRequest request, Caller caller)
    {
        using var admission = hashes.Admit(caller.Address);
        throttle.Spend(
            (Throttle.CodeMailsPerAddress, caller.Address),
            (Throttle.CodeMailsPerAccount, EmailRule.Key(request.email))
        );
        var code = await admission.Run(SecureCode.New);
        string? receiver = database.Transact(() =>
        {
            if (accounts.Find(request.email) is not { } account)
                return null;
            codes.Issue(account.Id, code);
            return account.Email;
        });
        if (receiver is not null)
            outbox.SendSecureCode(request.audit_name ?? "", receiver, code.Code);
        return Answer.Success(new Nothing());
    }

    private async Task<Answer> ResetPassword(ResetRequest request, Caller caller)
    {
        CheckPassword(request.newPassword);
        using var admission = hashes.Admit(caller.Address);
        throttle.Spend((Throttle.ResetTriesPerAddress, caller.Address));
        var (account, live) = database.Transact(() =>
            accounts.Find(request.email) is { } found ? (found, codes.SpendTry(found.Id)) : (null, [])
        );
        // At least one hash is checked, as for an account that has a live code, so that the delay tells nothing.
        var matched = await admission.Run(() =>
            live.Count == 0
                ? Secrets.MatchesNobody(request.captcha)
                    ? [0L]
                    : []
                : live.Where(code => Secrets.Matches(code.Hash, request.captcha)).Select(code => code.Id).ToList()
        );
        if (account is not null && matched is [long id])
        {
            string hash = await admission.Run(() => Secrets.Hash(request.newPassword));
            bool reset = database.Transact(() =>
            {
                if (!codes.Use(account.Id, id))
                    return false;
                accounts.SetPassword(account.Id, hash);
                tokens.RevokeAll(account.Id);
                return true;
            });
            if (reset)
                return Profile(account.Id, account.Email);
        }
        return new(Code.WrongSecureCode, "The secure code is wrong or has expired.");
    }

    private Answer GetCoins(CoinRequest request, Caller caller)
    {
        long account = TokensAccount(request.userId, caller.Token);
        return Answer.Success(new { goldCoin = accounts.ExtraCoins(account), userId = account });
    }

    private Answer AddCoins(CoinRequest request, Caller caller)
    {
        long account = TokensAccount(request.userId, caller.Token);
        accounts.AddExtraCoins(account, request.goldCoin);
        return GetCoins(request, caller);
    }

    // The token is checked before the id is looked at, so that no id is told to exist or not.
    private long TokensAccount(string userId, string token) =>
        tokens.OwnerOrNone(token) is { } owner && $"{owner}" == userId ? owner : throw Refusal.NotAuthorised();

    private sealed record Nothing;

    private sealed record Credentials(string email, string password);

    /// <param name="deviceId">The caller's own device id; without one, its tokens are kept apart from the devices'.</param>
    private sealed record LogInRequest(string email, string password, string? deviceId = null);

    private sealed record CodeRequest(string email, string? audit_name = null);

    private sealed record ResetRequest(string email, string captcha, string newPassword);

    private sealed record VisitorRequest(string? uuid = null, string? userId = null);

    private sealed record CoinRequest(string userId, int goldCoin);
}
