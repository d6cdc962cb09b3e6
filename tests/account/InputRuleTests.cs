/*
 * Pins the input rules of the account forms, first on fixed examples and then against the test
 * server. The example tests call the static checks of LoginUIManager directly and compare results
 * in input order. The last test sends the same passwords to the server and has it issue a reset
 * code, so that form and server cannot drift apart unnoticed.
 */
using Tillbrook.PayServer;
using Tillbrook.Tests.PayServer;
using UserLogin;

namespace Tillbrook.Tests.Account;

public sealed class InputRuleTests
{
    /// <summary>
    /// The first row shows that the message is filled in even when the address passes, so callers
    /// must go by the returned bool. The last two rows differ only in isRegister, which selects the
    /// message about spaces.
    /// </summary>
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
        // Only exactly ten digits pass: nine, eleven, and nine digits with a letter are refused.
        Assert.Equal(
            [false, true, false, false],
            new[] { "123456789", "0123456789", "12345678901", "123456789a" }.Select(LoginUIManager.VerifySecureCode)
        );
        Assert.Equal([false, false, true], new[] { "1234a", "1234", "01234" }.Select(LoginUIManager.VerifyZipCode));
        Assert.Equal(
            [true, true, false, false],
            new[] { "Mary-Jane O'Neil", "Nguyễn Thị Hoa", "R2D2", "" }.Select(LoginUIManager.VerifyName)
        );
        // The comparison minds upper and lower case, and two equal but empty passwords still count
        // as no match.
        Assert.Equal(
            [true, false, false],
            new[] { ("abcdef", "abcdef"), ("abcdef", "abcdeF"), ("", "") }.Select(pair =>
                LoginUIManager.IsSamePassword(pair.Item1, pair.Item2)
            )
        );
    }

    // Both sides read one rule: a password the form lets through is never refused by the server, and a code the
    // form lets through has the shape of the codes the server mails.
    [Fact]
    public void The_form_lets_through_exactly_the_passwords_and_codes_that_the_server_takes()
    {
        using var server = new TestPayServer();
        var wire = new WireClient(server);
        // The lengths stand on both sides of the limits, 5 against 6 and 256 against 257. Only
        // agreement is asserted here; that 6 passes and 5 does not is fixed by the test above.
        foreach (int length in new[] { 5, 6, 256, 257 })
        {
            string password = new('p', length);
            // Each length registers its own address, so a refusal comes from the password and not
            // from an account that already exists.
            bool taken = wire.Register($"len{length}@farm.test", password).Code == Code.Success;
            Assert.True(taken == LoginUIManager.VerifyPassword(password), $"{length} characters");
        }

        wire.Register("ann@farm.test");
        wire.Post("/hpay/sys/password/find", new { email = "ann@farm.test" });
        string code = server.LastSecureCode;
        Assert.True(LoginUIManager.VerifySecureCode(code));
        // Dropping the first digit or adding one moves the server's code just outside the accepted
        // length.
        Assert.False(LoginUIManager.VerifySecureCode(code[1..]));
        Assert.False(LoginUIManager.VerifySecureCode(code + "0"));
    }
}
