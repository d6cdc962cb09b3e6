/*
 * Holds the fixed catalogue of payment apps, each a name with the form of account to ask for. The
 * public static fields are the catalogue: PayAppSort arranges them into lists, and NameToPayApp
 * finds one in an index that reflection builds from them on first use. Name ties this together, as
 * it is both the lookup key and a part of the picture URLs.
 */
using System.Collections.Frozen;

namespace currency;

/// <summary>A payment app that players of some country use.</summary>
/// <param name="Name">Also names its pictures.</param>
/// <param name="InputType">The form of account it asks for: one of the constants.</param>
public sealed record PayApp(string Name, int InputType)
{
    /// <summary>
    /// These values are plain numbers to compare for equality, not bit flags: TEL | EMAIL would be
    /// 3, which is ACCOUNT, while TEL_EMAIL is a separate 7.
    /// </summary>
    public const int TEL = 1;
    public const int EMAIL = 2;
    public const int ACCOUNT = 3;
    public const int CARD_NUMBER = 4;
    public const int COINBASE_ACCOUNT = 5;
    public const int PIX_ACCOUNT = 6;
    public const int TEL_EMAIL = 7;

    /// <summary>
    /// Name comes from the field's identifier, so renaming a field also changes its lookup key and
    /// picture URLs, and the pictures must be renamed with it.
    /// </summary>
    public static readonly PayApp DANA = new(nameof(DANA), TEL);
    public static readonly PayApp OVO = new(nameof(OVO), TEL);
    public static readonly PayApp GCASH = new(nameof(GCASH), TEL);
    public static readonly PayApp PAYMAYA = new(nameof(PAYMAYA), TEL);
    public static readonly PayApp GRABPAY = new(nameof(GRABPAY), TEL);
    public static readonly PayApp COINS = new(nameof(COINS), TEL);
    public static readonly PayApp Easypaisa = new(nameof(Easypaisa), TEL);
    public static readonly PayApp Jazzcash = new(nameof(Jazzcash), TEL);
    public static readonly PayApp YooMoney = new(nameof(YooMoney), TEL);
    public static readonly PayApp MobileCarriersBalance = new(nameof(MobileCarriersBalance), TEL);

    public static readonly PayApp PAGBANK = new(nameof(PAGBANK), EMAIL);

    public static readonly PayApp PIX = new(nameof(PIX), PIX_ACCOUNT);

    public static readonly PayApp Lazada = new(nameof(Lazada), TEL_EMAIL);

    public static readonly PayApp Messenger = new(nameof(Messenger), ACCOUNT);
    public static readonly PayApp CashApp = new(nameof(CashApp), ACCOUNT);
    public static readonly PayApp Tez = new(nameof(Tez), ACCOUNT);
    public static readonly PayApp PayPal = new(nameof(PayPal), ACCOUNT);
    public static readonly PayApp Coinbase = new(nameof(Coinbase), ACCOUNT);
    public static readonly PayApp BancoInter = new(nameof(BancoInter), ACCOUNT);
    public static readonly PayApp Nubank = new(nameof(Nubank), ACCOUNT);
    public static readonly PayApp LinePay = new(nameof(LinePay), ACCOUNT);
    public static readonly PayApp Alipay = new(nameof(Alipay), ACCOUNT);
    public static readonly PayApp Sberbank = new(nameof(Sberbank), ACCOUNT);
    public static readonly PayApp PromptPay = new(nameof(PromptPay), ACCOUNT);
    public static readonly PayApp TrueMoney = new(nameof(TrueMoney), ACCOUNT);
    public static readonly PayApp AirPay = new(nameof(AirPay), ACCOUNT);
    public static readonly PayApp Paysbuy = new(nameof(Paysbuy), ACCOUNT);
    /// <summary>
    /// The lower case counts: the lookup finds "gopay" but not "GoPay", and the logo is logo_gopay.
    /// </summary>
    public static readonly PayApp gopay = new(nameof(gopay), ACCOUNT);
    public static readonly PayApp XLTunai = new(nameof(XLTunai), ACCOUNT);
    public static readonly PayApp smartfren = new(nameof(smartfren), ACCOUNT);
    public static readonly PayApp Shopeepay = new(nameof(Shopeepay), ACCOUNT);
    public static readonly PayApp AIfamart = new(nameof(AIfamart), ACCOUNT);
    public static readonly PayApp Kredivo = new(nameof(Kredivo), ACCOUNT);
    public static readonly PayApp MBBank = new(nameof(MBBank), ACCOUNT);
    public static readonly PayApp MoMo = new(nameof(MoMo), ACCOUNT);
    public static readonly PayApp ATMBCA = new(nameof(ATMBCA), ACCOUNT);
    public static readonly PayApp BitCoins = new(nameof(BitCoins), ACCOUNT);
    public static readonly PayApp PagSeguro = new(nameof(PagSeguro), ACCOUNT);
    public static readonly PayApp Amazon = new(nameof(Amazon), ACCOUNT);
    public static readonly PayApp BluePay = new(nameof(BluePay), ACCOUNT);
    public static readonly PayApp Boleto = new(nameof(Boleto), ACCOUNT);
    public static readonly PayApp DOKUWallet = new(nameof(DOKUWallet), ACCOUNT);
    public static readonly PayApp DragonPay = new(nameof(DragonPay), ACCOUNT);
    public static readonly PayApp iPay88 = new(nameof(iPay88), ACCOUNT);
    public static readonly PayApp Paytm = new(nameof(Paytm), ACCOUNT);
    public static readonly PayApp RecargaPay = new(nameof(RecargaPay), ACCOUNT);
    public static readonly PayApp WaliPay = new(nameof(WaliPay), ACCOUNT);
    public static readonly PayApp QIWI = new(nameof(QIWI), ACCOUNT);
    public static readonly PayApp WebMoney = new(nameof(WebMoney), ACCOUNT);
    public static readonly PayApp PayPay = new(nameof(PayPay), ACCOUNT);
    public static readonly PayApp RakutenPay = new(nameof(RakutenPay), ACCOUNT);

    /// <summary>
    /// GetFields returns public fields only, so an app must be public to be found, and this private
    /// field stays out of its own index. The int constants come along as boxed numbers, which
    /// OfType drops. GetValue takes null because the fields are static. Lazy puts the scan off
    /// until the first lookup and, in its default mode, lets one thread run it while others wait.
    /// </summary>
    private static readonly Lazy<FrozenDictionary<string, PayApp>> byName = new(() =>
        typeof(PayApp)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<PayApp>()
            .ToFrozenDictionary(app => app.Name)
    );

    public string LogoUrl => $"ui://SRedeemUI/logo_{Name}";
    public string IconUrl => $"ui://SRedeemUI/icon_{Name}";

    /// <summary>
    /// The match is exact, case included. An unknown name gives null, which callers must handle,
    /// while a null name throws.
    /// </summary>
    public static PayApp? NameToPayApp(string name) => byName.Value.GetValueOrDefault(name);

    /// <summary>
    /// Replaces the longer text that a record prints by default: PIX gives "PIX,6".
    /// </summary>
    public override string ToString() => $"{Name},{InputType}";
}
