using System.Globalization;
using System.Text;

namespace Tillbrook.Mail;

/// <summary>
/// What counts as an e-mail address, and when two are the same. The game's form and the pay server compile this one
/// file, so that an address the form lets through is never refused by the server, nor the other way round.
/// </summary>
internal static class EmailRule
{
    public const int MaxLength = 254;

    private const int MaxLocalLength = 64;
    private const int MaxLabelLength = 63;

    // Besides letters and digits, the characters that an address may hold outside quotes.
    private const string Symbols = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>A name, an @ and a domain of at least two dot-separated labels; no spaces, quotes or brackets.</summary>
    public static bool IsValid(string email)
    {
        if (email.Length is 0 or > MaxLength || email.Split('@') is not [var local, var domain])
            return false;
        return local.Length <= MaxLocalLength
            && (char.IsLetterOrDigit(local[0]) || local[0] == '_')
            && local.Split('.').All(atom => atom != "" && atom.EnumerateRunes().All(IsNameCharacter))
            && domain.Split('.') is [_, _, ..] labels
            && labels.All(IsLabel);
    }

    /// <summary>
    /// The form under which addresses are compared: case folded across the whole of Unicode, so that "Ü" and "ü",
    /// "SS" and "ß", or a letter and its compatibility form, are one address.
    /// </summary>
    public static string Key(string email)
    {
        string plain = email.Normalize(NormalizationForm.FormKC);
        // Upper then lower joins the letters that have more than one small form, such as the final sigma.
        string folded = plain.ToUpperInvariant().ToLowerInvariant().Replace("ß", "ss", StringComparison.Ordinal);
        return folded.Normalize(NormalizationForm.FormKC);
    }

    private static bool IsNameCharacter(Rune c) => IsWordPart(c) || (c.IsAscii && Symbols.Contains((char)c.Value));

    private static bool IsLabel(string label) =>
        label.Length is > 0 and <= MaxLabelLength
        && label[0] != '-'
        && label[^1] != '-'
        && label.EnumerateRunes().All(c => IsWordPart(c) || c.Value == '-');

    private static bool IsWordPart(Rune c) =>
        Rune.IsLetterOrDigit(c)
        || Rune.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
}
