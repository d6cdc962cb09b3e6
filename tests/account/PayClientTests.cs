/*
 * Covers the client side of signing, enciphering, the goods catalogue, payment requests and
 * payment addresses, without a pay server. Most checks call static helpers and compare them with
 * fixed values. The engine rig supplies the settings, among them the signing key, and a device
 * whose opened pages show whether a link was followed. xUnit builds the class anew for each test,
 * so each one gets its own rig and disposes it.
 */
using System.Text.Json;
using UserLogin;

namespace Tillbrook.Tests.Account;

public sealed class PayClientTests : IDisposable
{
    /// <summary>
    /// The one-letter key keeps the expected signature input readable: cipher "C1" and stamp "99"
    /// give "kC1k99k".
    /// </summary>
    private readonly EngineRig rig = new(setup =>
        setup with
        {
            Settings = new Dictionary<string, string> { ["sign_key"] = "k" },
        }
    );

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_signature_is_the_upper_case_digest_of_key_cipher_key_stamp_key()
    {
        // The well-known MD5 digest of "abc" ties the helper to the standard and to upper-case
        // hex; the next check can then use the helper to build its expected value.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MD5Helper.CreateMD5("abc"));
        Assert.Equal(MD5Helper.CreateMD5("kC1k99k"), NetClient.Sign("C1", "99"));
    }

    [Fact]
    public void Enciphering_gives_any_text_back_and_each_iv_is_fresh()
    {
        string[] ivs = [.. Enumerable.Range(0, 50).Select(_ => AESHelper.GenerateIV(16))];
        Assert.All(ivs, iv => Assert.Matches("^[A-Za-z0-9]{16}$", iv));
        // A single repeat among the 50 would make the distinct count smaller and fail.
        Assert.Equal(ivs.Length, ivs.Distinct().Count());

        // Vietnamese and Chinese letters take several bytes in UTF-8, so a cipher that lost or
        // narrowed characters would not give this text back.
        const string Text = "Thu hoạch lúa mì 收获 {\"a\":1}";
        Assert.Equal(Text, AESHelper.Decrypt(AESHelper.Encrypt(Text, ivs[0]), ivs[0]));
        Assert.NotEqual(AESHelper.Encrypt(Text, ivs[0]), AESHelper.Encrypt(Text, ivs[1]));
    }

    [Fact]
    public void The_catalogue_has_72_goods_in_three_blocks_at_the_same_prices()
    {
        (int Id, int Type, int Count, double Dollars)[] rows =
        [
            (1, 1, 20, 2),
            (24, 1, 5000, 500),
            (39, 2, 82, 42),
            (51, 3, 10, 5),
            (72, 3, 1000, 500),
        ];
        Assert.Equal(72, WebPayManager.goodItems.Length);
        Assert.All(
            rows,
            row =>
            {
                var goods = WebPayManager.GetGoodsItem(row.Id)!;
                Assert.Equal((row.Type, row.Count, row.Dollars), (goods.itemType, goods.rewardCount, goods.price));
            }
        );
        // Ids run from 1 to 72; the neighbours on either side give null instead of throwing.
        Assert.Null(WebPayManager.GetGoodsItem(0));
        Assert.Null(WebPayManager.GetGoodsItem(73));
        Assert.Equal("ui://UserLogin/内购商品__g_2", WebPayManager.GetGoodsItem(28)!.iconUrl);
        // A count of -1 is shown as the infinity sign, other counts as plain digits.
        Assert.Equal(("∞", "5000"), (WebPayManager.CountToStr(-1), WebPayManager.CountToStr(5000)));
    }

    [Fact]
    public void The_link_request_names_the_goods_their_dollar_price_and_the_device_that_logs_in()
    {
        var data = new PaymentComponentData
        {
            itemType = 2,
            goods = 82,
            priceTxt = "42",
        };
        // Going through JSON checks the names and types as they are sent: the amount is a string,
        // while item type and count are numbers.
        var sent = JsonSerializer.SerializeToNode(
            PayManager.LinkParameters(data, "42", PayConfig.type, "wallet", null)
        )!;
        Assert.Equal(
            ("42", "USD", "wallet", 2, 82, "42"),
            (
                (string?)sent["amount"],
                (string?)sent["currency"],
                (string?)sent["channel"],
                (int)sent["item_type"]!,
                (int)sent["item_count"]!,
                (string?)sent["extend_param"]!["balance_money"]
            )
        );
        Assert.Matches("^[0-9a-f]{32}$", (string?)sent["connection_info"]!["device_id"]);
        // The payment request must carry the same device id as the log-in; a well-formed but
        // different id would pass the pattern above.
        Assert.Equal(LoginNetManager.DeviceId, (string?)sent["connection_info"]!["device_id"]);
    }

    /// <summary>
    /// A missing parameter gives an empty string, not null. The value comes back still
    /// percent-encoded, so a caller that needs the plain address has to decode it.
    /// </summary>
    [Theory]
    [InlineData("a=1&host=x", "host", "x")]
    [InlineData("a=1&host=x", "port", "")]
    [InlineData(
        "https://pay.example.com/?ee=t&host=https%3A%2F%2Fh.example.com",
        "host",
        "https%3A%2F%2Fh.example.com"
    )]
    public void A_parameter_is_read_from_an_address(string url, string name, string value) =>
        Assert.Equal(value, WebPayUtil.GetParameterUrl(url, name));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void A_payment_link_that_is_empty_or_no_web_address_opens_nothing(string? link)
    {
        // Both halves matter: the caller is told that nothing opened, and the device really
        // received no page.
        Assert.False(WebPayManager.OpenPayLink(link));
        Assert.Empty(rig.Device.OpenedPages);
    }

    [Fact]
    public void A_channel_icon_is_fetched_securely_unless_its_host_is_this_machine()
    {
        Assert.Equal("https://pay.example.com/icon.png", PayMono.AddressOf("pay.example.com/icon.png"));
        Assert.Equal("http://127.0.0.1:5870/web/wallet.png", PayMono.AddressOf("127.0.0.1:5870/web/wallet.png"));
        Assert.Equal("http://localhost/x.png", PayMono.AddressOf("localhost/x.png"));
    }
}
