namespace Tillbrook.Accounts;

/// <summary>
/// How long a password may be. The game's form and the pay server compile this one file, so that a password the
/// form lets through is never refused by the server.
/// </summary>
internal static class PasswordRule
{
    public const int MinLength = 6;

    /// <summary>Long enough for any pass phrase, short enough that hashing it costs the server nothing extra.</summary>
    public const int MaxLength = 256;

    public static bool IsValid(string password) => password.Length is >= MinLength and <= MaxLength;
}

/// <summary>
/// The secure code that the pay server mails to reset a password, and that the player types back. One file for both
/// sides, so that the form never sends a code of a shape the server cannot have mailed, which would spend one of the
/// code's few tries.
/// </summary>
internal static class SecureCodeRule
{
    // With the tries of a code and the codes the server mails an account, long enough that a year of guessing at the
    // most the server allows takes any one account with odds below one in a million: 3 tries of each of at most
    // 1,098 codes a year is 3,294 guesses, against ten billion codes.
    public const int Digits = 10;

    public static bool IsValid(string code) => code.Length == Digits && code.All(char.IsAsciiDigit);
}
