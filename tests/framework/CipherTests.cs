/*
 * Checks the XXTEA cipher on raw words and on text, and the bundle names that depend on the build
 * key. Raw words go through without a length, while text carries its length so that padding can be
 * dropped again.
 */
using Master;

namespace Tillbrook.Tests.Framework;

public class CipherTests
{
    [Theory]
    [InlineData("00000000000000000000000000000000", "0000000000000000", "ab043705808c5d57")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "0000000000000000", "d1e78be2c746728a")]
    [InlineData("9e3779b99b9773e9b979379e6b695156", "ffffffffffffffff", "67ed0ea8e8973fc5")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "fffefcf8f0e0c080", "8c3707c01c7fccc4")]
    public void The_published_vectors_hold(string key, string plain, string cipher)
    {
        Assert.Equal(Words(cipher), XXTEA.Encrypt(Words(plain), Words(key)));
        // Decryption goes through MainTea, so the two classes must agree on the cipher.
        Assert.Equal(Words(plain), MainTea.Decrypt(Words(cipher), Words(key)));
    }

    /// <summary>
    /// Text is padded to whole 4-byte words and one word is added for its length: "a" makes 4 + 4,
    /// and the last text, 21 bytes in UTF-8, makes 24 + 4.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 8)]
    [InlineData("four", 8)]
    [InlineData("Nông trại vui vẻ", 28)]
    public void A_text_comes_back_under_the_first_sixteen_bytes_of_its_key(string text, int cipherLength)
    {
        byte[] cipher = XXTEA.Encrypt(text, "0123456789abcdef and more");

        Assert.Equal(cipherLength, cipher.Length);
        Assert.Equal(text, XXTEA.DecryptToString(cipher, "0123456789abcdef"));
    }

    [Fact]
    public void A_short_key_is_padded_and_a_wrong_one_gives_nothing()
    {
        string cipher = XXTEA.EncryptToBase64String("wheat", "key");

        // Zero bytes fill up a short key, so "key" with two zeros written out is the same key.
        Assert.Equal("wheat", XXTEA.DecryptBase64StringToString(cipher, "key\0\0"));
        Assert.Null(XXTEA.DecryptBase64StringToString(cipher, "other"));
        Assert.Null(XXTEA.Decrypt(new byte[] { 1, 2, 3 }, "key"));
    }

    [Fact]
    public void Bundles_are_named_with_the_shipped_key_and_not_at_all_under_another_build_key()
    {
        using (new EngineRig())
            Assert.Equal("7ef13f0566459343f845fcd28d80db92", AbNameConfig.GetName("ui"));

        var otherBuild = new Dictionary<string, string> { ["bundle_build_key"] = "another" };
        // Another build key must throw, not return a name that matches no bundle.
        using (new EngineRig(setup => setup with { Settings = otherBuild }))
            Assert.Throws<InvalidOperationException>(() => AbNameConfig.GetName("ui"));
    }

    private static uint[] Words(string hex) => XXTEA.ToUInt32Array(Convert.FromHexString(hex), includeLength: false);
}
