using System.Globalization;
using System.Text.Json;
using Master;
using sdk;

namespace UserLogin;

// The reward collector: after each log-in, and every 5 s, it lists the account's paid orders, claims them and has
// the farm credit each once. Nothing is asked or claimed while no farm can receive the goods.
public sealed partial class WebPayManager
{
    public const string TimerKey = "WebRechargeTimer";
    private const float PollSeconds = 5;

    private static readonly PerRun<Collector> collector = new(() => new());

    private int requestsInFlight;

    /// <summary>The reward addresses, built when the component is made.</summary>
    public IReadOnlyDictionary<PayNetType, string> urls { get; }

    /// <summary>The store's "please wait" box while one is shown.</summary>
    public WebPayRequesting? requestingTips { get; private set; }

    /// <summary>The farm that takes the goods, while there is one.</summary>
    public static IRewardReceiver? Receiver
    {
        get => collector.Value.receiver;
        set
        {
            collector.Value.receiver = value;
            if (value is not null)
                Instance.RequestRewardList();
        }
    }

    public static string Reward_URL => LoginNetManager.URL + "/hpay/reward/";

    /// <summary>Starts the collector once an account is logged in; later log-ins only ask at once.</summary>
    public void StartCheckWebRecharge(bool atOnce)
    {
        if (!LoginNetManager.Instance.isLogin)
            return;
        if (atOnce)
            RequestRewardList();
        if (!SPlayer.timer.HasTimer(TimerKey))
            SPlayer.timer.SetTimer(PollSeconds, RequestRewardList, TimerKey, runCount: -1);
    }

    /// <summary>Lists the paid orders and claims them, with any whose claim was never answered.</summary>
    public void RequestRewardList()
    {
        if (Receiver is null || Account() is not var (account, userId))
            return;
        var request = new PayNetPostRewardList { userId = userId, uuid = Sdk.GetGaId() };
        string token = LoginNetManager.Instance.loginToken;
        Run(DoSendRequest(PayNetType.RewardList, RequestDataToJson(request), Listed, requestingTips: false));

        void Listed(byte[]? raw)
        {
            var answer = ReadWithToken<PayNetGetRewardList>(raw, token);
            if (!answer.isSuccess || answer.dataObject?.rewards is not { } rewards)
                return;
            Log.Debug($"WebPayManager--- 待领取订单数:{rewards.Count}");
            ClaimLedger.Note(
                account,
                rewards.Select(reward => reward.orderId).OfType<string>(),
                LoginNetManager.Instance.loginToken
            );
            if (ClaimLedger.Claiming(account) is [_, ..] claiming && LoginNetManager.Instance.loginId == account)
                RequestClaim([.. claiming.Select(claim => claim.Id)]);
        }
    }

    /// <summary>
    /// Claims orders of the logged-in account, each with the token that it was first claimed with; each reward in
    /// an answer is credited unless it was before.
    /// </summary>
    public void RequestClaim(List<string> ids)
    {
        if (Account() is not var (account, userId))
            return;
        string current = LoginNetManager.Instance.loginToken;
        ClaimLedger.Note(account, ids, current);
        var groups = ClaimLedger
            .Claiming(account)
            .Where(claim => ids.Contains(claim.Id))
            .GroupBy(claim => ClaimLedger.TokenOf(claim, current), claim => claim.Id);
        foreach (var group in groups)
        {
            var request = new PayNetPostClaim { rewardOrderIds = [.. group], userId = userId };
            Run(AfterSave(DoSendRequest(PayNetType.Claim, RequestDataToJson(request), Claimed, false, group.Key)));

            void Claimed(byte[]? raw)
            {
                var answer = ReadWithToken<PayNetGetClaim>(raw, group.Key);
                // The kept token has ended and claimed none of these: they are claimed anew with today's.
                if (answer.code == AnswerCode.NotAuthorised && group.Key != current)
                    ClaimLedger.Rebind(account, request.rewardOrderIds, current);
                // Without a farm the order stays noted, and the next claim brings the same rewards.
                if (
                    !answer.isSuccess
                    || answer.dataObject?.claim_rewards is not { } rewards
                    || Receiver is not { } farm
                )
                    return;
                Log.Debug($"WebPayManager--- 领取奖励数:{rewards.Count}");
                foreach (var reward in rewards)
                {
                    if (reward.orderId is null || ClaimLedger.IsCredited(reward.orderId))
                        continue;
                    Log.Debug($"WebPayManager--- itemType:{reward.itemType}, itemCount:{reward.itemCount}");
                    farm.Receive(reward.itemType, reward.itemCount);
                    ClaimLedger.MarkCredited(reward.orderId);
                }
                ClaimLedger.Answered(account, request.rewardOrderIds);
            }
        }
    }

    /// <summary>Posts a reward request with the account's token, and waits; the handler gets null after a failure.</summary>
    public IEnumerator<Wait> DoSendRequest(
        PayNetType netType,
        EncryptionData encryptionData,
        Action<byte[]?> onResponse,
        bool requestingTips
    ) => DoSendRequest(netType, encryptionData, onResponse, requestingTips, LoginNetManager.Instance.loginToken);

    // A claim's record is saved at the end of the frame that noted it, so its request waits for the next frame:
    // a game killed in between has sent nothing, and a game that sent has the record.
    private static IEnumerator<Wait> AfterSave(IEnumerator<Wait> send)
    {
        yield return Wait.NextFrame;
        while (send.MoveNext())
            yield return send.Current;
    }

    private IEnumerator<Wait> DoSendRequest(
        PayNetType netType,
        EncryptionData encryptionData,
        Action<byte[]?> onResponse,
        bool requestingTips,
        string token
    )
    {
        requestsInFlight++;
        isRequesting = true;
        if (requestingTips)
            ShowRequestingTips();
        var post = new JsonPost(nameof(WebPayManager), urls[netType], encryptionData, token);
        yield return post.Done;

        if (requestingTips)
            HideRequestingTips();
        isRequesting = --requestsInFlight > 0;
        onResponse(post.TakeAnswer());
    }

    public void ShowRequestingTips()
    {
        if (requestingTips is not null)
            return;
        isRequesting = true;
        UiRoot.Instance.Touchable = false;
        requestingTips = WebPayRequesting.OpenDialog();
    }

    public void HideRequestingTips()
    {
        requestingTips?.Close();
        requestingTips = null;
        UiRoot.Instance.Touchable = true;
        isRequesting = requestsInFlight > 0;
    }

    private static Dictionary<PayNetType, string> RewardUrls() =>
        new() { [PayNetType.RewardList] = Reward_URL + "list", [PayNetType.Claim] = Reward_URL + "claim" };

    /// <summary>The logged-in account's id, as text and as the number that the requests carry.</summary>
    private static (string, int)? Account() =>
        LoginNetManager.Instance is { isLogin: true, loginId: var id }
        && int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? (id, number)
            : null;

    private sealed class Collector
    {
        public IRewardReceiver? receiver;
    }
}
