using Configure.Master;
using Master;
using sdk;

namespace currency;

// Which currency the device uses.
public abstract partial class Currency
{
    private const string SaveKey = "_CurrencyCountryCode";
    private const string DefaultCountry = "US";

    private static readonly PerRun<State> state = new(() => new());

    private static readonly Vector2 TestButtonOffset = new(2, -5);

    /// <summary>The countries that the test button walks through.</summary>
    private static readonly string[] list =
    [
        "AU",
        "BR",
        "CA",
        "DE",
        "GB",
        "ID",
        "IN",
        "JP",
        "MX",
        "MY",
        "PH",
        "RU",
        "TH",
        "US",
        "VN",
    ];

    public static Currency GetCurrency() =>
        state.Value.mCurrency ?? GenCurrency(MasterConst.UseCurrency ? Sdk.GetNetCountryCode() : DefaultCountry);

    /// <summary>Chooses the currency of the saved country; only if none is saved, that of <paramref name="code"/>.</summary>
    public static Currency GenCurrency(string? code)
    {
        if (Prefs.GetString(SaveKey) == "")
            SaveCountry(string.IsNullOrEmpty(code) ? DefaultCountry : code);
        string country = Prefs.GetString(SaveKey);

        var chosen = CurrencyTable.Of(country);
        chosen.SetCountryCode(country);
        if (SdkTest.NeedLog)
            Log.Debug(chosen.ToString());
        return state.Value.mCurrency = chosen;
    }

    /// <summary>For testers: the first call chooses the current country again, each later one the next.</summary>
    public static void SwitchCurrency()
    {
        ref int index = ref state.Value.index;
        if (index < 0)
            index = Math.Max(0, Array.FindIndex(list, code => Util.EqualsIgnoreCase(code, GetCountryCode())));
        string country = list[index++ % list.Length];
        SaveCountry(country);
        GenCurrency(country);
        ShowTestCaption();
    }

    /// <summary>In test mode, puts a button that switches the currency at the bottom left of the top layer.</summary>
    public static void InitTestModeBtn()
    {
        if (!MasterConst.UseCurrency)
            return;
        var backing = new UiShape { Color = Color.Black };
        if (TestModeButton.TryAdd(state.Value.currencyTestBtn, "currencyTestBtn", backing) is not { } button)
            return;
        state.Value.currencyTestBtn = button;
        button.Caption.Label.Align = Corner.Right;
        button.Position = new Vector2(0, UiRoot.Instance.Size.Y - button.Size.Y) + TestButtonOffset;
        button.Follow(UiRoot.Instance, move: Corner.BottomLeft);
        button.Clicked += SwitchCurrency;
        ShowTestCaption();
    }

    private static void ShowTestCaption() => state.Value.currencyTestBtn?.Caption.Text = $"货币={GetCountryCode()}";

    private static void SaveCountry(string code)
    {
        Prefs.SetString(SaveKey, code);
        Prefs.Flush();
    }

    private sealed class State
    {
        public Currency? mCurrency;
        public TestModeButton? currencyTestBtn;
        public int index = -1;
    }
}
