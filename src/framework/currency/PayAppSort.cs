/*
 * Lists payment apps ten at a time in the order to offer them, building a new array on each read,
 * so that a change to one result does not reach another currency.
 */
using static currency.PayApp;

namespace currency;

/// <summary>The orders in which payment apps are offered; each currency names one.</summary>
public static class PayAppSort
{
    /// <summary>
    /// USD, CAD, GBP and INR share this list, and CurrencyDef inherits it from CurrencyUSD, so an
    /// edit also reaches the countries outside the table.
    /// </summary>
    public static PayApp[] SortA =>
        [PayPal, CashApp, Paytm, Tez, Coinbase, BancoInter, Nubank, LinePay, Alipay, Sberbank];

    public static PayApp[] SortB =>
        [PromptPay, PayPal, TrueMoney, LinePay, AirPay, MBBank, Alipay, Paysbuy, MoMo, Messenger];

    public static PayApp[] SortC =>
        [PayPal, gopay, OVO, ATMBCA, XLTunai, smartfren, Shopeepay, AIfamart, TrueMoney, Kredivo];

    public static PayApp[] SortD =>
        [Nubank, Messenger, BancoInter, PayPal, LinePay, Coinbase, Alipay, Sberbank, Tez, CashApp];

    public static PayApp[] SortE =>
        [Sberbank, YooMoney, QIWI, WebMoney, PayPal, Messenger, Alipay, BancoInter, Coinbase, LinePay];

    public static PayApp[] SortF =>
        [OVO, DANA, Shopeepay, PayPal, gopay, DOKUWallet, WaliPay, iPay88, smartfren, Alipay];

    public static PayApp[] SortG =>
        [GRABPAY, GCASH, PayPal, Alipay, PAYMAYA, DragonPay, ATMBCA, XLTunai, smartfren, Shopeepay];

    public static PayApp[] SortH =>
        [PayPal, PayPay, LinePay, RakutenPay, Alipay, TrueMoney, Paysbuy, XLTunai, BluePay, ATMBCA];

    /// <summary>
    /// The only list with PIX, the one app whose input type is PIX_ACCOUNT.
    /// </summary>
    public static PayApp[] SortI =>
        [Nubank, PIX, Boleto, PagSeguro, RecargaPay, PayPal, LinePay, Alipay, Coinbase, Tez];
}
