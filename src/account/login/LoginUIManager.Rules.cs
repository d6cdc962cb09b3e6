using Tillbrook.Accounts;
using Tillbrook.Mail;

namespace UserLogin;

public static partial class LoginUIManager
{
    /// <summary>The alpha of an empty input.</summary>
    public const float GRAY_ALPHA = 0.4f;

    private const int ZipCodeLength = 5;

    public static bool VerifyName(string name) =>
        name != "" && name.All(letter => letter is ' ' or '\'' or '-' || char.IsLetter(letter));

    /// <param name="email">The address.</param>
    /// <param name="isRegister">A new account's address may hold no space.</param>
    /// <param name="message">What to tell the player if it fails.</param>
    public static bool VerifyEmail(string email, bool isRegister, out string message)
    {
        bool spaced = isRegister && email.Contains(' ');
        message = spaced ? "Invalid email format. No spaces allowed." : "Invalid email address.";
        return !spaced && EmailRule.IsValid(email);
    }

    public static bool VerifySecureCode(string code) => SecureCodeRule.IsValid(code);

    public static bool VerifyZipCode(string code) => code.Length == ZipCodeLength && code.All(char.IsAsciiDigit);

    public static bool VerifyPassword(string pwd) => PasswordRule.IsValid(pwd);

    public static bool IsSamePassword(string pwdA, string pwdB) => pwdA != "" && pwdA == pwdB;
}
