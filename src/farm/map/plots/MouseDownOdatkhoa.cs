namespace Tillbrook.Farm;

/// <summary>A place for a plot that has not been bought. Only the next one of its group shows its sign and answers.</summary>
public sealed class MouseDownOdatkhoa : Tappable
{
    private const int CoinsPerPlot = 20;

    private readonly LevelGate gate = new();

    public required int levelUnlock { get; init; }

    /// <summary>The plot group; see <see cref="PlotGroups"/>.</summary>
    public required string nameLodat { get; init; }

    /// <summary>The sign that marks it as being for sale.</summary>
    public required Node Badge { get; init; }

    /// <summary>The price in coins, which rises with every plot bought in the group.</summary>
    public int getCoinBuyOdatByLevel() => CoinPrice(Store.getSlodatkhoa(nameLodat));

    /// <summary>The price in gems, which rises with every plot bought in the group.</summary>
    public int getGemBuyOdatByLevel() => GemPrice(Store.getSlodatkhoa(nameLodat));

    /// <summary>The coins asked for a group's next plot when <paramref name="bought"/> of its plots are bought.</summary>
    public static int CoinPrice(int bought) => CoinsPerPlot * (bought + 1);

    /// <summary>The gems asked for a group's next plot when <paramref name="bought"/> of its plots are bought.</summary>
    public static int GemPrice(int bought) => bought + 1;

    protected override void OnTap()
    {
        if (!Badge.Active || !Tutorial.instance.AllowsSign(this) || !gate.Admits(levelUnlock, Node.Position))
            return;
        Hub.objOdatKhoaclick = this;
        Hub.setDialogMokhoaOdat(getCoinBuyOdatByLevel(), getGemBuyOdatByLevel());
        Hub._showDialog(Dialogs.BuyPlot);
        Tutorial.instance.OffersPlot();
    }
}
