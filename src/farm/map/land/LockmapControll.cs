namespace Tillbrook.Farm;

/// <summary>Sells the locked land areas.</summary>
public sealed class LockmapControll : Component
{
    private const int NoOffer = -1;
    private const int GiftSaws = 1;
    private const int GiftDynamite = 2;
    private const float UnlockSeconds = 1;

    // The purchase on offer.
    private int idmap = NoOffer;
    private int coin;
    private int gem;

    public static LockmapControll instance => Scene.Single<LockmapControll>();

    /// <summary>The areas by their numbers.</summary>
    public required IReadOnlyList<MouseDownLockmap> arrLockmap { get; init; }

    public required FarmDialog dialogBuy { get; init; }
    public required PriceTag Price { get; init; }

    /// <summary>The clearing animations, in the order of <see cref="DebrisKind.All"/>.</summary>
    public required IReadOnlyList<Template<Node>> animvatpham { get; init; }

    /// <summary>Offers an area at a price.</summary>
    public void showDialogBuy(int idmap, int coin, int gem)
    {
        (this.idmap, this.coin, this.gem) = (idmap, coin, gem);
        Price.Show(coin, gem);
        Hub.ShowPanel(dialogBuy);
    }

    public void btnNoBuyClick() => Hub.CloseDialog(dialogBuy);

    /// <summary>Buys the area on offer. Its price, its mark and its gift of tools are saved together.</summary>
    public void btnYesBuyClick()
    {
        if (idmap == NoOffer || !Purse.Covers(coin, gem))
            return;
        var area = arrLockmap[idmap];
        idmap = NoOffer;
        Purse.Pay(coin, gem);
        area.MarkBought();
        Store.addKho(Hub.idCua, GiftSaws);
        Store.addKho(Hub.idThuocno, GiftDynamite);
        Hub.CloseDialog(dialogBuy);
        Run(delayUnlockMap(area));
    }

    private static IEnumerator<Wait> delayUnlockMap(MouseDownLockmap area)
    {
        area._camView();
        Hub.playEff(Effects.Confetti, area.Node.Position);
        Tween.Value(1, 0, UnlockSeconds, alpha => area.Lock.Alpha = alpha, area.Lock);
        yield return Wait.Seconds(UnlockSeconds);
        Hub._sinhObjThuhoach(area.Node.Position, Hub.idThuocno, Collected.Land);
        area.loadBoxClick();
    }
}
