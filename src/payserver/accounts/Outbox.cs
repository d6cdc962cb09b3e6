namespace Tillbrook.PayServer;

/// <summary>Mail goes no further than a folder, a file a mail, named so that they sort by age.</summary>
internal sealed class Outbox(string folder, TimeProvider time)
{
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
        int number = Directory.GetFiles(folder).Length + 1;
        File.WriteAllText(Path.Combine(folder, $"{now:yyyyMMdd-HHmmss}-{number:0000}.eml"), mail);
    }
}
