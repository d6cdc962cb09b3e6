namespace Tillbrook.Farm;

/// <summary>The four rewards that a video would earn: experience, gems, coins and diamonds, growing with the level.</summary>
public sealed class RewardVideo : Component
{
    /// <summary>The offers by their kind.</summary>
    public const int Experience = 0;
    public const int Gems = 1;
    public const int Coins = 2;
    public const int Diamonds = 3;

    /// <summary>The amounts, in the order of the kinds.</summary>
    public required IReadOnlyList<Label> btnReward { get; init; }

    /// <summary>The pictures, in the order of the kinds.</summary>
    public required IReadOnlyList<Picture> iconReward { get; init; }

    public required MobileRewardVideoAd mobileRewardVideoAd { get; init; }

    public int exp { get; private set; }
    public int gem { get; private set; }
    public int coint { get; private set; }
    public int diamod { get; private set; }

    /// <summary>Draws new amounts for the player's level.</summary>
    public void Roll()
    {
        int level = Store.getLevel();
        exp = Dice.Range(10 * level, 30 * level);
        gem = Dice.Range(5, 2 * level);
        coint = Dice.Range(50 * level, 100 * level);
        diamod = Dice.Range(2, level);
        foreach (var (kind, amount) in new[] { exp, gem, coint, diamod }.Index())
            btnReward[kind].Text = $"+ {amount}";
    }

    /// <summary>Asks whether to watch a video for an offer.</summary>
    public void btnViewVideoClick(int id)
    {
        mobileRewardVideoAd.setDialogConguration(id, iconReward[id], exp, gem, coint, diamod);
        mobileRewardVideoAd.ButtonGift(id);
    }

    protected override void OnEnable() => Roll();
}
