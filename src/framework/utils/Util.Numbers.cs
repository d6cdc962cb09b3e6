using System.Globalization;

namespace Master;

public static partial class Util
{
    /// <summary>Money is counted in atoms: ten-thousandths of a dollar.</summary>
    public const int AtomsPerUnit = 10000;

    private const double Atom = 0.0001;
    private const string ThousandsFormat = "###,###";
    private const int GroupDigits = 3;

    /// <summary>The unit of each power of a thousand.</summary>
    private const string UnitList = "\0kmbt";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A number cut, not rounded, to so many decimals.</summary>
    public static string NumberToString(double value, int keepCount, bool isTrimZero)
    {
        // A tenth of the last place is added so that the cut value cannot print one unit low.
        const double Nudge = 0.1;
        double scale = Math.Pow(10, keepCount);
        double cut = (Math.Truncate(value * scale) + Nudge) / scale;
        return cut.ToString(isTrimZero ? TrimFormat(keepCount) : $"F{keepCount}", Invariant);
    }

    /// <summary>"1,234,567"; anything below 1 is "0".</summary>
    public static string ToThousandsString(long v) => v < 1 ? "0" : v.ToString(ThousandsFormat, Invariant);

    public static string ToThousandString(double v) => ToThousandAtomString((long)(v * AtomsPerUnit), keepCount: 3);

    /// <summary>A count of ten-thousandths as "9,876.543".</summary>
    public static string ToThousandAtomString(long atomValue, int keepCount)
    {
        var (whole, rest) = Math.DivRem(atomValue, AtomsPerUnit);
        string fraction = NumberToString(rest * Atom, keepCount, isTrimZero: true);
        if (whole == 0)
            return fraction;
        int dot = fraction.IndexOf('.');
        return whole.ToString(ThousandsFormat, Invariant) + (dot < 0 ? "" : fraction[dot..]);
    }

    /// <summary>
    /// The number's text shortened sign and all, so a negative number keeps a digit less: -1234 gives "-1.2k". Where that
    /// would leave the sign alone before the point, its digits are shortened instead: -999 and -123456 give "-999" and
    /// "-123k".
    /// </summary>
    public static string ToKMBTUnitString(long v)
    {
        string text = v.ToString(Invariant);
        return v < 0 && (text.Length - 1) % GroupDigits == 0
            ? "-" + ToKMBTUnitString(text[1..])
            : ToKMBTUnitString(text);
    }

    /// <summary>Decimal digits shortened to three and a unit: "1.23k", "12.3m", "456b".</summary>
    public static string ToKMBTUnitString(string numberStr)
    {
        int unit = Math.Min((numberStr.Length - 1) / GroupDigits, UnitList.Length - 1);
        if (unit == 0)
            return numberStr;
        int whole = numberStr.Length - unit * GroupDigits;
        string decimals = whole < GroupDigits ? GetDotChar() + numberStr[whole..GroupDigits] : "";
        return numberStr[..whole] + decimals + UnitList[unit];
    }

    /// <summary>Reads a whole number with a unit, such as "12k". A text without a unit gives 0.</summary>
    public static long KMBTStringToLong(string? str)
    {
        int unit = string.IsNullOrEmpty(str) ? 0 : UnitList.IndexOf(str[^1]);
        if (unit <= 0)
            return 0;
        try
        {
            return checked(long.Parse(str![..^1], Invariant) * (long)Math.Pow(10, unit * GroupDigits));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw new FormatException($"format failed：{str}, {failure.Message}", failure);
        }
    }

    /// <summary>The decimal separator of the device's culture: a comma or a point.</summary>
    public static char GetDotChar() =>
        CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator == "," ? ',' : '.';

    /// <summary>Ten-thousandths of a dollar as dollars with up to three decimals.</summary>
    public static string ToUsdStrAuto(long value) => (value / 10 * 0.001).ToString("0.###", Invariant);

    /// <summary>US dollars in the player's currency, with its symbol and its own number of decimals.</summary>
    public static string CurrencyToRateMoneyString(double value, int keepCount, bool trim = true) =>
        currency.Currency.ToRateMoneySymbolString(value, trim);

    /// <summary>The format that shows up to so many decimals and no trailing zeros.</summary>
    internal static string TrimFormat(int decimals) => decimals == 0 ? "0" : "0." + new string('#', decimals);
}
