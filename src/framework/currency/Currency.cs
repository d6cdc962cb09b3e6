using System.Globalization;
using Master;

namespace currency;

/// <summary>A currency in which amounts of US dollars can be shown. The static members use the device's chosen one.</summary>
public abstract partial class Currency
{
    private readonly string[] countries;
    private readonly string trim;
    private readonly decimal trimInt;
    private readonly NumberFormatInfo numberFormatInfo;

    protected Currency(
        string abbr,
        string symbol,
        string name,
        double exchangeRate,
        short keepPointCount,
        PayApp[]? payApps,
        params string[] countries
    )
    {
        (Abbr, Symbol, Name) = (abbr, symbol, name);
        ExchangeRate = exchangeRate;
        KeepPointCount = keepPointCount;
        PayApps = payApps ?? [];
        this.countries = countries;
        trim = Util.TrimFormat(keepPointCount);
        trimInt = (decimal)Math.Pow(10, keepPointCount);
        numberFormatInfo = new NumberFormatInfo { NumberDecimalDigits = keepPointCount };
    }

    /// <summary>The ISO 4217 code.</summary>
    public string Abbr { get; }
    public string Symbol { get; }
    public string Name { get; }

    /// <summary>Units of this currency to the US dollar.</summary>
    public double ExchangeRate { get; }

    /// <summary>The decimals that amounts keep.</summary>
    public short KeepPointCount { get; }
    public string CountryCode { get; private set; } = "";
    public IReadOnlyList<PayApp> PayApps { get; }

    public static string GetSymbol() => GetCurrency().Symbol;

    public static string GetCountryCode() => GetCurrency().CountryCode;

    public static IReadOnlyList<PayApp> GetPayApps() => GetCurrency().PayApps;

    /// <summary>US dollars converted, and cut to the currency's decimals.</summary>
    public static double ToRateMoney(double money) => (double)ToRateMoney((decimal)money);

    /// <summary>
    /// The same in decimal arithmetic, which is exact: in binary fractions 1.001 dollars are a hair less, and cutting
    /// would show a unit too little.
    /// </summary>
    public static decimal ToRateMoney(decimal money)
    {
        var chosen = GetCurrency();
        return Math.Floor((decimal)chosen.ExchangeRate * money * chosen.trimInt) / chosen.trimInt;
    }

    /// <summary>An amount of the currency in US dollars.</summary>
    public static double UnRateMoney(double money) => money / GetCurrency().ExchangeRate;

    /// <summary>US dollars converted, as "1234.5" when trimmed and "1,234.500" when not.</summary>
    public static string ToRateMoneyString(double money, bool trim) => ToRateMoneyString((decimal)money, trim);

    public static string ToRateMoneyString(decimal money, bool trim) =>
        trim
            ? ToRateMoney(money).ToString(GetCurrency().trim, CultureInfo.CurrentCulture)
            : ToRateMoney(money).ToString("N", GetCurrency().numberFormatInfo);

    public static string ToRateMoneySymbolString(double money, bool trim) =>
        GetCurrency().ToSymbolString(ToRateMoneyString(money, trim));

    /// <summary>Whether a country uses this currency.</summary>
    public virtual bool MathCountry(string code) => countries.Any(country => Util.EqualsIgnoreCase(country, code));

    public string ToSymbolString(string text) => Symbol + text;

    public void SetCountryCode(string? code) => CountryCode = code ?? CountryCode;

    public override string ToString() =>
        FormattableString.Invariant(
            $"Currency:> [{Name},Symbol:{Symbol},CountryCode:{CountryCode},ExchangeRate:{ExchangeRate},KeepPointCount:{KeepPointCount}]"
        );
}
