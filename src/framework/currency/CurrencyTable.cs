/*
 * Finds the currency of a country. Of builds the table, asks the entries in turn through
 * MathCountry, which ignores case, and falls back to CurrencyDef, a US dollar under another type.
 * The classes only hand fixed data to the Currency constructor, and the conversions there work
 * from it.
 */
using static currency.PayAppSort;

namespace currency;

internal static class CurrencyTable
{
    /// <summary>A new instance of the currency that a country uses.</summary>
    public static Currency Of(string country)
    {
        // Built anew on each call, so a CountryCode set on one result does not show up in another.
        // No country code is listed under two currencies, so the order of the entries does not
        // decide the match.
        Currency[] all =
        [
            new CurrencyUSD(),
            new CurrencyAUD(),
            new CurrencyBRL(),
            new CurrencyCAD(),
            new CurrencyEUR(),
            new CurrencyGBP(),
            new CurrencyIDR(),
            new CurrencyINR(),
            new CurrencyJPY(),
            new CurrencyMAX(),
            new CurrencyMYR(),
            new CurrencyPHP(),
            new CurrencyRUB(),
            new CurrencyTHB(),
            new CurrencyVND(),
        ];
        return Array.Find(all, each => each.MathCountry(country)) ?? new CurrencyDef();
    }
}

/// <summary>For every country without a currency of its own in the table.</summary>
public sealed class CurrencyDef : CurrencyUSD;

public class CurrencyUSD() : Currency("USD", "$", "美元", 1, 3, SortA, "US");

public sealed class CurrencyAUD() : Currency("AUD", "A$", "澳元", 1.2, 4, SortB, "AU");

public sealed class CurrencyBRL() : Currency("BRL", "R$", "巴西雷亚尔", 6, 3, SortI, "BR");

public sealed class CurrencyCAD() : Currency("CAD", "C$", "加元", 1.2, 4, SortA, "CA");

/// <summary>
/// Split hands over its 25 codes as the params array itself, so each becomes a country of its own
/// to match.
/// </summary>
public sealed class CurrencyEUR() : Currency("EUR", "€", "欧元", 0.8, 4, SortB, Countries.Split(' '))
{
    private const string Countries = "DE FR IT NL BE LU IE GR ES PT AT FI LT LV EE SK SI MT CY SE PL HU RO BG HR";
}

public sealed class CurrencyGBP() : Currency("GBP", "£", "英镑", 0.8, 4, SortA, "GB");

/// <summary>
/// With 0 decimals trimInt is 1, so 0.00123 dollars become 17.22 and are cut to 17.
/// </summary>
public sealed class CurrencyIDR() : Currency("IDR", "Rp", "印尼卢比", 14000, 0, SortF, "ID");

public sealed class CurrencyINR() : Currency("INR", "Rs", "印度卢比", 70, 2, SortA, "IN");

public sealed class CurrencyJPY() : Currency("JPY", "¥", "日元", 105, 3, SortH, "JP");

public sealed class CurrencyMAX() : Currency("MXN", "MX$", "墨西哥元", 20, 2, SortD, "MX");

public sealed class CurrencyMYR() : Currency("MYR", "RM", "马来西亚林吉特", 4, 3, SortB, "MY");

public sealed class CurrencyPHP() : Currency("PHP", "₱", "菲律宾比索", 50, 2, SortG, "PH");

public sealed class CurrencyRUB() : Currency("RUB", "RUB", "俄罗斯卢布", 75, 3, SortE, "RU");

public sealed class CurrencyTHB() : Currency("THB", "฿", "泰铢", 30, 2, SortH, "TH");

public sealed class CurrencyVND() : Currency("VND", "₫", "越南盾", 23000, 0, SortB, "VN");
