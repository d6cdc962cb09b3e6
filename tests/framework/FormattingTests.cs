using System.Globalization;
using currency;
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class FormattingTests : IDisposable
{
    private readonly EngineRig rig = new();

    public FormattingTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(2.789, 2, false, "2.78")]
    [InlineData(1.5, 2, false, "1.50")]
    [InlineData(1.5, 2, true, "1.5")]
    [InlineData(7.9, 0, true, "7")]
    [InlineData(-2.789, 5, true, "-2.789")]
    public void Numbers_are_cut_not_rounded(double value, int decimals, bool trim, string text) =>
        Assert.Equal(text, Util.NumberToString(value, decimals, trim));

    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(999, "999", "999", "0.099")]
    [InlineData(1000, "1,000", "1.00k", "0.1")]
    [InlineData(10000, "10,000", "10.0k", "1")]
    [InlineData(456789, "456,789", "456k", "45.678")]
    [InlineData(98765432, "98,765,432", "98.7m", "9,876.543")]
    [InlineData(-999, "0", "-999", "-0.099")]
    [InlineData(-1234, "0", "-1.2k", "-0.123")]
    [InlineData(-12345, "0", "-12k", "-1.234")]
    [InlineData(-123456, "0", "-123k", "-12.345")]
    [InlineData(1234000000000000, "1,234,000,000,000,000", "1234t", "123,400,000,000")]
    public void Large_numbers_are_grouped_or_shortened(long value, string grouped, string shortened, string atoms)
    {
        Assert.Equal(grouped, Util.ToThousandsString(value));
        Assert.Equal(shortened, Util.ToKMBTUnitString(value));
        Assert.Equal(atoms, Util.ToThousandAtomString(value, 3));
    }

    [Fact]
    public void A_decimal_comma_shows_in_short_forms_and_loses_no_fraction_elsewhere()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        Assert.Equal("12,3k", Util.ToKMBTUnitString(12345));
        Assert.Equal("9,876.543", Util.ToThousandAtomString(98765432, 3));
    }

    [Fact]
    public void Only_whole_numbers_with_a_unit_are_read_back()
    {
        Assert.Equal([12_000, 3_000_000_000_000, 0, 0], new[] { "12k", "3t", "12", "" }.Select(Util.KMBTStringToLong));
        Assert.StartsWith(
            "format failed：1.5k, ",
            Assert.Throws<FormatException>(() => Util.KMBTStringToLong("1.5k")).Message
        );
    }

    [Theory]
    [InlineData(0, 2, "0s", "00:00:00")]
    [InlineData(59, 3, "59s", "00:00:59")]
    [InlineData(3600, 3, "1h 0m ", "01:00:00")]
    [InlineData(3725, 2, "1h 2m ", "01:02:05")]
    [InlineData(90061, 4, "1d 1h 1m 1s", "1D 01:01:01")]
    public void Durations_are_written_in_parts_or_as_a_clock(long seconds, int parts, string inParts, string asClock)
    {
        Assert.Equal(inParts, Util.FormatSeconds(seconds, parts));
        Assert.Equal(asClock, Util.FormatSecondsWithDay(seconds));
    }

    [Fact]
    public void Log_lines_need_the_switch()
    {
        sdk.SdkTest.SetOrrinLog(true);
        Util.LogDebug("t", "unheard");
        Util.IsLog = true;
        Util.LogDebug("t", "abc", null, 1.5);

        Assert.Equal("UBridge:t->abc, null, 1.5", Assert.Single(rig.LogLines, line => line.Contains(":t->")));
    }

    [Fact]
    public void A_missing_value_or_none_is_written_as_such()
    {
        Assert.Equal("t->null", Util.ToLogMessage("t", null));
        Assert.Equal("t->", Util.ToLogMessage("t"));
        Assert.Equal("save->abc, 1.5", Util.ToLogMessage("save", "abc", 1.5));
    }

    [Theory]
    [InlineData("US", 1, 3)]
    [InlineData("JP", 105, 3)]
    [InlineData("VN", 23000, 0)]
    public void Ten_thousandths_of_a_dollar_convert_exactly_and_are_cut_to_the_currencys_decimals(
        string country,
        int rate,
        int decimals
    )
    {
        Currency.GenCurrency(country);
        var wrong = new List<long>();
        long scale = (long)Math.Pow(10, decimals);
        for (long atoms = 0; atoms <= 200_000; atoms++)
        {
            // Whole units of the currency's last place, in whole-number arithmetic.
            long cut = atoms * rate * scale / Util.AtomsPerUnit;
            string expected = ((decimal)cut / scale).ToString($"N{decimals}", CultureInfo.InvariantCulture);
            if (Currency.ToRateMoneyString(atoms / (double)Util.AtomsPerUnit, trim: false) != expected)
                wrong.Add(atoms);
        }

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("US", 1234.5, "$1234.5", "$1,234.500")]
    [InlineData("CN", 0.9999, "$0.999", "$0.999")]
    [InlineData("jp", 0.99, "¥103.95", "¥103.950")]
    [InlineData("VN", 0.99, "₫22770", "₫22,770")]
    [InlineData("FR", 0.99, "€0.792", "€0.7920")]
    public void Dollars_are_shown_in_the_countrys_currency(string country, double dollars, string trimmed, string full)
    {
        Currency.GenCurrency(country);

        Assert.Equal(trimmed, Currency.ToRateMoneySymbolString(dollars, trim: true));
        Assert.Equal(full, Currency.ToRateMoneySymbolString(dollars, trim: false));
    }

    [Fact]
    public void The_saved_country_wins_until_a_tester_switches_on_from_it()
    {
        Currency.GenCurrency("VN");
        rig.Restart();
        Assert.Equal("VND", Currency.GetCurrency().Abbr);
        Assert.Contains(PayApp.NameToPayApp("MoMo"), Currency.GetPayApps());

        Currency.InitTestModeBtn();
        Assert.Empty(rig.Labels());
        Util.IsTestMode = true;
        Currency.InitTestModeBtn();
        Currency.InitTestModeBtn();
        rig.Click("currencyTestBtn");
        Assert.Equal("VND", Currency.GetCurrency().Abbr);
        rig.Click("currencyTestBtn");
        Assert.Equal("AUD", Currency.GetCurrency().Abbr);
        Assert.Equal("货币=AU", Assert.Single(rig.Labels()).Text);
    }
}
