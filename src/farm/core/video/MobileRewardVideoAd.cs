namespace Tillbrook.Farm;

/// <summary>
/// Asks whether to watch a video, congratulates and pays the chosen reward. No video source is connected and nothing
/// refills the day's allowance, so every offer says that the day's views are used up.
/// </summary>
public sealed class MobileRewardVideoAd : Component
{
    private const string AllowanceKey = "NumberWatchDay";

    /// <summary>The rewarded-video unit on Android; nothing reads it.</summary>
    public string IdRewardedVideoAndroid { get; init; } = "video-0000000000000000/0000000000";

    /// <summary>The rewarded-video unit on iOS; nothing reads it.</summary>
    public string IdRewardedVideoIOs { get; init; } = "";

    /// <summary>The views a day; nothing reads it.</summary>
    public int MaxWatch { get; init; } = 10;

    /// <summary>The panel that asks whether to watch.</summary>
    public required Node Question { get; init; }

    /// <summary>The panel that shows the reward.</summary>
    public required Node Congretulate { get; init; }

    public required Image icon { get; init; }

    /// <summary>The chosen reward's amount.</summary>
    public required Label cgd { get; init; }

    /// <summary>The offers, given once the panel is built.</summary>
    public RewardVideo? rewardVideo { get; set; }

    /// <summary>The chosen kind of reward.</summary>
    public int idBtn { get; private set; }

    /// <summary>The views left today.</summary>
    public static int numberWatchDay
    {
        get => Prefs.GetInt(AllowanceKey);
        set => Prefs.SetInt(AllowanceKey, value);
    }

    private int amount;

    /// <summary>The first one made; any later one removes itself.</summary>
    public static MobileRewardVideoAd instance => Scene.Single<MobileRewardVideoAd>();

    /// <summary>Remembers the chosen offer and its amount.</summary>
    public void setDialogConguration(int id, Picture picture, int exp, int gem, int coin, int diamond)
    {
        icon.Picture = picture;
        idBtn = id;
        Log.Debug($"setDialogConguration: {exp}-{gem}-{coin}-{diamond}");
        amount = id switch
        {
            RewardVideo.Experience => exp,
            RewardVideo.Gems => gem,
            RewardVideo.Coins => coin,
            RewardVideo.Diamonds => diamond,
            _ => amount,
        };
    }

    protected override void OnCreate()
    {
        if (instance != this)
            Node.Destroy();
    }

    /// <summary>Asks about the video while views are left today.</summary>
    public void ButtonGift(int id)
    {
        idBtn = id;
        if (numberWatchDay > 0)
            Question.Active = true;
        else
            Hub.Tell("Bạn đã xem hết lượng trong ngày", "You have finished viewing the day");
    }

    /// <summary>Uses a view and shows what it earned.</summary>
    public void ButtonYes()
    {
        Question.Active = false;
        numberWatchDay--;
        cgd.Text = $"{amount}";
        Congretulate.Active = true;
    }

    public void ButtonNo() => Question.Active = false;

    /// <summary>Pays the reward, and draws new offers.</summary>
    public void ButtonConfirmReward()
    {
        if (!Congretulate.Active)
            return;
        Congretulate.Active = false;
        switch (idBtn)
        {
            case RewardVideo.Experience:
                Store.addExp(amount);
                break;
            case RewardVideo.Gems:
                Store.addGem(amount);
                break;
            case RewardVideo.Coins:
                Store.addCoin(amount);
                break;
            case RewardVideo.Diamonds:
                Store.addDiamod(amount);
                break;
        }
        rewardVideo?.Roll();
    }
}
