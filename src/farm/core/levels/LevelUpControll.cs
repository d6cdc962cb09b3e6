namespace Tillbrook.Farm;

/// <summary>The level-up dialog. Each showing pays one reward and lists what the level unlocks.</summary>
public sealed class LevelUpControll : Component
{
    private const int MostCoinsPerLevel = 4;
    private const int MostJewels = 2;

    /// <summary>The coins of the reward.</summary>
    public required Label txtCoint { get; init; }
    public required Label txtGem { get; init; }

    /// <summary>The diamonds of the reward.</summary>
    public required Label txtKc { get; init; }
    public required Label txtLv { get; init; }

    /// <summary>The pictures of what is new, each in a slot of one row.</summary>
    public required IReadOnlyList<Image> itemRewards { get; init; }
    public required DataLevel dataLevel { get; init; }

    /// <summary>Pays the reward and shows it.</summary>
    public void loadItem()
    {
        int level = Store.getLevel();
        Grant(Money.Coins, Dice.Range(level, MostCoinsPerLevel * level), txtCoint);
        Grant(Money.Gems, Dice.Range(1, MostJewels + 1), txtGem);
        Grant(Money.Diamonds, Dice.Range(1, MostJewels + 1), txtKc);

        var icons = dataLevel.data[level].icons;
        for (int i = 0; i < itemRewards.Count; i++)
        {
            itemRewards[i].Picture = icons.ElementAtOrDefault(i);
            itemRewards[i].Node.Parent!.Active = i < icons.Count;
        }
    }

    protected override void OnEnable()
    {
        Sounds.Play(Sounds.LevelUp);
        txtLv.Text = $"{Store.getLevel()}";
        loadItem();
    }

    private static void Grant(Money money, int amount, Label text)
    {
        text.Text = $"+ {amount}";
        Purse.Earn(money, amount);
    }
}
