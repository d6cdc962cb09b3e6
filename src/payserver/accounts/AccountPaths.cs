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
        api.Plain<VisitorRequest>("/hpay/sys/vistorLogin", LogInVisitor);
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
        string hash = await hashes.Run(() => Secrets.Hash(request.password));
        long account =
            database.Transact(() => accounts.Add(request.email, hash))
            ?? throw new Refusal(Code.EmailTaken, "This email is already registered.");
        return Profile(account, request.email);
    }

    private async Task<Answer> LogIn(LogInRequest request, Caller caller)
    {
        var device = DeviceId.Of(request.deviceId);
        (Limit, string)[] keys =
        [
            (Throttle.LogInsPerAccount, EmailRule.Key(request.email)),
            (Throttle.LogInsPerAddress, caller.Address),
        ];
        var (refusal, account) = database.Transact(() =>
            throttle.Spend(keys) is { } refused ? (refused, null) : ((Refusal?)null, accounts.Find(request.email))
        );
        if (refusal is not null)
            throw refusal;
        // The same work whether or not the account exists, so that the answer's delay tells nothing.
        bool matches = await hashes.Run(() =>
            account is null
                ? Secrets.MatchesNobody(request.password)
                : Secrets.Matches(account.PasswordHash, request.password)
        );
        if (!matches)
            throw new Refusal(Code.WrongEmailOrPassword, "Wrong email or password.");
        return database.Transact(() =>
        {
            throttle.Forgive(keys[0].Item1, keys[0].Item2);
            throttle.GiveBack(keys[1].Item1, keys[1].Item2);
            return Session(account!.Id, device);
        });
    }

    private Answer LogInVisitor(VisitorRequest request, Caller caller)
    {
        if (throttle.Spend((Throttle.VisitorsPerAddress, caller.Address)) is { } refusal)
            return refusal.Answer;
        return Session(accounts.Visitor(request.userId ?? "", request.uuid ?? ""), device: null);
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
        var code = await hashes.Run(SecureCode.New);
        bool rationed = database.Transact(() =>
            throttle.Spend((Throttle.CodeMailsPerAccount, EmailRule.Key(request.email))) is not null
        );
        if (rationed)
            throw new Refusal(Code.TooManyCodes, "Too many codes were sent. Please try again later.");
        database.Transact(() =>
        {
            if (accounts.Find(request.email) is { } account && codes.Issue(account.Id, code))
                outbox.SendSecureCode(request.audit_name ?? "", account.Email, code.Code);
        });
        return Answer.Success(new Nothing());
    }

    private async Task<Answer> ResetPassword(ResetRequest request, Caller caller)
    {
        CheckPassword(request.newPassword);
        var (account, live) = database.Transact(() =>
            accounts.Find(request.email) is { } found ? (found, codes.SpendTry(found.Id)) : (null, [])
        );
        // At least one hash is checked, as for an account that has a live code, so that the delay tells nothing.
        var matched = await hashes.Run(() =>
            live.Count == 0
                ? Secrets.MatchesNobody(request.captcha)
                    ? [0L]
                    : []
                : live.Where(code => Secrets.Matches(code.Hash, request.captcha)).Select(code => code.Id).ToList()
        );
        if (account is not null && matched is [long id])
        {
            string hash = await hashes.Run(() => Secrets.Hash(request.newPassword));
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
