using System.Security.Cryptography;
using System.Text;

namespace UserLogin;

/// <summary>The digest of the pay API's signature.</summary>
public static class MD5Helper
{
    /// <summary>The MD5 of the text's ASCII bytes, as 32 upper-case hexadecimal digits.</summary>
    public static string CreateMD5(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
