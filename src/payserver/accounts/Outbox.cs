namespace Tillbrook.PayServer;

/// <summary>Mail goes no further than a folder, a file a mail, named so that they sort by age.</summary>
/// <remarks>
/// A mail's name comes from the clock and a count of this run's mails, never from the folder's contents: reading a
/// folder takes longer the more it holds, and only mail to real accounts would pay for it.
/// </remarks>
internal sealed class Outbox(string folder, TimeProvider time)
{
    private long sent;

    public void SendSecureCode(string sender, string receiver, string code)
    {
        var now = time.GetUtcNow();
        string mail = $"""
            From: "{string.Concat(sender.Where(c => char.IsLetterOrDigit(c) || c == ' '))}" <no-reply@localhost>
            To: {receiver}
            Date: {now:r}
            Subject: Your secure code
            Content-Type: text/plain; charset=utf-8

            Your secure code is {code}.

            It works once, within {SecureCodes.LifeMinutes} minutes. If you did not ask for it, ignore this mail.

            """;
        long number = Interlocked.Increment(ref sent);
        ServerFolder.WriteWhole(Path.Combine(folder, $"{now:yyyyMMdd-HHmmss-fffffff}-{number:000000}.eml"), mail);
    }
}
