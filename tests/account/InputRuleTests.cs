using UserLogin;

namespace Tillbrook.Tests.Account;

public sealed class InputRuleTests
{
    [Theory]
    [InlineData("a@b.c", false, true, "Invalid email address.")]
    [InlineData("ann@farm", false, false, "Invalid email address.")]
    [InlineData("", false, false, "Invalid email address.")]
    [InlineData("ann smith@farm.test", false, false, "Invalid email address.")]
    [InlineData("ann smith@farm.test", true, false, "Invalid email format. No spaces allowed.")]
    public void Emails(string email, bool isRegister, bool passes, string message)
    {
        Assert.Equal(passes, LoginUIManager.VerifyEmail(email, isRegister, out string told));
        Assert.Equal(message, told);
    }

    [Fact]
    public void Passwords_codes_zip_codes_and_names()
    {
        Assert.Equal([false, true], new[] { "12345", "123456" }.Select(LoginUIManager.VerifyPassword));
        Assert.Equal([false, true], new[] { "123", "1234" }.Select(LoginUIManager.VerifySecureCode));
        Assert.Equal([false, false, true], new[] { "1234a", "1234", "01234" }.Select(LoginUIManager.VerifyZipCode));
        Assert.Equal(
            [true, true, false, false],
            new[] { "Mary-Jane O'Neil", "Nguyễn Thị Hoa", "R2D2", "" }.Select(LoginUIManager.VerifyName)
        );
        Assert.Equal(
            [true, false, false],
            new[] { ("abcdef", "abcdef"), ("abcdef", "abcdeF"), ("", "") }.Select(pair =>
                LoginUIManager.IsSamePassword(pair.Item1, pair.Item2)
            )
        );
    }
}
