using System.Text.RegularExpressions;

namespace Tillbrook.PayServer;

internal sealed partial class AccountPaths(Accounts accounts, Tokens tokens, SecureCodes codes, Outbox outbox)
{
    private const int MaxEmailLength = 254;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 256;

    public void Map(Api api)
    {
        api.Plain<Credentials>("/hpay/sys/register", Register);
        api.Plain<Credentials>("/hpay/sys/login", LogIn);
        api.Plain<Nothing>("/hpay/sys/logout", LogOut);
        api.Plain<Nothing>("/hpay/sys/token/refresh", RefreshToken);
        api.Plain<CodeRequest>("/hpay/sys/password/find", MailCode);
        api.Plain<ResetRequest>("/hpay/sys/password/reset", ResetPassword);
        api.Plain<VisitorRequest>("/hpay/sys/vistorLogin", LogInVisitor);
        api.Plain<CoinRequest>("/ss-apis/acct/v1.0/extra_user/get_coin", GetCoins);
        api.Plain<CoinRequest>("/ss-apis/acct/v1.0/extra_user/add_coin", AddCoins);
    }

    // The game's own rule, less the spaces and control characters that have no place in a mail header.
    [GeneratedRegex(@"^\w[^\s\p{C}]*@[^\s\p{C}]*\.[^\s\p{C}]*\z")]
    private static partial Regex Email { get; }

    private static void CheckPassword(string password)
    {
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw new Refusal(Code.Malformed, $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");
    }

    private static Answer Profile(long account, string email) => Answer.Success(new { id = $"{account}", email });

    private Answer Register(Credentials request)
    {
        if (request.email.Length > MaxEmailLength || !Email.IsMatch(request.email))
            throw new Refusal(Code.Malformed, "Invalid email address.");
        CheckPassword(request.password);
        if (accounts.Find(request.email) is not null)
            throw new Refusal(Code.EmailTaken, "This email is already registered.");
        return Profile(accounts.Add(request.email, request.password), request.email);
    }

    private Answer LogIn(Credentials request)
    {
        if (accounts.Find(request.email) is not { } account || !Secrets.Matches(account.PasswordHash, request.password))
            throw new Refusal(Code.WrongEmailOrPassword, "Wrong email or password.");
        return Session(account.Id);
    }

    private Answer LogInVisitor(VisitorRequest request) =>
        Session(accounts.Visitor(request.userId ?? "", request.uuid ?? ""));

    private Answer LogOut(Nothing request, string token)
    {
        tokens.Owner(token);
        tokens.Revoke(token);
        return Answer.Success(true);
    }

    // The old token lives on: the game does not take up the new one.
    private Answer RefreshToken(Nothing request, string token) => Session(tokens.Owner(token));

    private Answer Session(long account) =>
        Answer.Success(
            new
            {
                id = $"{account}",
                liveUserId = $"{account}",
                token = tokens.Issue(account),
                expireTime = Tokens.LifeSeconds,
            }
        );

    private Answer MailCode(CodeRequest request)
    {
        var account =
            accounts.Find(request.email) ?? throw new Refusal(Code.UnknownAccount, "No account has this email.");
        outbox.SendSecureCode(request.audit_name ?? "", account.Email, codes.Issue(account.Id));
        return Answer.Success(new Nothing());
    }

    private Answer ResetPassword(ResetRequest request)
    {
        CheckPassword(request.newPassword);
        // Not a Refusal, which would give the try back.
        if (accounts.Find(request.email) is not { } account || !codes.Redeem(account.Id, request.captcha))
            return new(Code.WrongSecureCode, "The secure code is wrong or has expired.");
        accounts.SetPassword(account.Id, request.newPassword);
        tokens.RevokeAll(account.Id);
        return Profile(account.Id, account.Email);
    }

    private Answer GetCoins(CoinRequest request)
    {
        long account = accounts.Named(request.userId);
        return Answer.Success(new { goldCoin = accounts.ExtraCoins(account), userId = account });
    }

    private Answer AddCoins(CoinRequest request, string token)
    {
        long account = accounts.Named(request.userId);
        tokens.Require(token, account);
        accounts.AddExtraCoins(account, request.goldCoin);
        return GetCoins(request);
    }

    private sealed record Nothing;

    private sealed record Credentials(string email, string password);

    private sealed record CodeRequest(string email, string? audit_name = null);

    private sealed record ResetRequest(string email, string captcha, string newPassword);

    private sealed record VisitorRequest(string? uuid = null, string? userId = null);

    private sealed record CoinRequest(string userId, int goldCoin);
}
