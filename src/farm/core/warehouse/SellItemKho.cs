namespace Tillbrook.Farm;

/// <summary>
/// The quantity popup of an item: "-" and "+" choose how many, and its button sells them from the warehouse for coins
/// or, in buy mode, buys them for diamonds.
/// </summary>
public sealed class SellItemKho : Component
{
    /// <summary>The chosen quantity.</summary>
    public required Label txtSl { get; init; }

    /// <summary>The total price.</summary>
    public required Label txtCoin { get; init; }

    /// <summary>The currency of the total.</summary>
    public required Image imgCoin { get; init; }

    public required Label Title { get; init; }
    public required Image Icon { get; init; }

    /// <summary>The price of one unit.</summary>
    public required Label UnitPrice { get; init; }
    public required Image UnitCurrency { get; init; }

    /// <summary>The label of the button that sells or buys.</summary>
    public required Label Action { get; init; }

    /// <summary>The item's id.</summary>
    public int idvp { get; private set; }

    /// <summary>The price of one unit.</summary>
    public int giavp { get; private set; }

    /// <summary>The stock as last read.</summary>
    public int slvpkho { get; private set; }

    /// <summary>How many are to be sold or bought.</summary>
    public int slban { get; private set; } = 1;

    /// <summary>Buys for diamonds instead of selling for coins.</summary>
    public bool buyItem { get; private set; }

    /// <summary>Offers an item at a unit price: coins for selling, diamonds for buying.</summary>
    public void Show(int id, int price, bool buy)
    {
        var row = ItemRow(id);
        (idvp, buyItem, giavp, slban) = (id, buy, price, 1);
        Title.Text = row.Name;
        Icon.Picture = row.iconMake;
        var currency = Hub.spCGD[buy ? Money.Diamonds : Money.Coins];
        (imgCoin.Picture, UnitCurrency.Picture) = (currency, currency);
        UnitPrice.Text = $"{giavp}";
        Action.Text = buy ? Until.Pick("Mua", "Buy") : Until.Pick("Bán", "Sell");
        ShowQuantity();
    }

    public void btnCongClick()
    {
        if (buyItem)
        {
            if ((slban + 1) * giavp > Store.getDiamod())
                return;
        }
        else if (slban >= (slvpkho = Store.getVpKho(idvp)))
            return;
        slban++;
        ShowQuantity();
    }

    public void btnTruClick()
    {
        if (!buyItem)
            slvpkho = Store.getVpKho(idvp);
        if (slban < 2)
            return;
        slban--;
        ShowQuantity();
    }

    /// <summary>Sells or buys the chosen quantity, and goes.</summary>
    public void btnCellClick()
    {
        if (Node.IsDestroyed)
            return;
        if (buyItem)
            Buy();
        else
            Sell();
    }

    private void Sell()
    {
        // Only what is still in stock is paid for.
        int sold = Math.Min(slban, Store.getVpKho(idvp));
        Node.Destroy();
        if (sold <= 0)
            return;
        Store.removeVpKho(idvp, sold);
        Store.addCoin(sold * giavp);
        Sounds.Play(Sounds.Coins);
        Hub.showObjAddCGD(Node.Position, sold * giavp, Money.Coins.Kind(), checkCanvas: true);
        KhoController.instance.reload_henCellItem();
    }

    private void Buy()
    {
        if (!Purse.TryPayDiamonds(slban * giavp, Node.Position))
            return;
        Store.addKho(idvp, slban);
        Hub._sinhObjThuhoach(Until.centerCamera(), idvp, Collected.Purchase);
        Node.Destroy();
    }

    private void ShowQuantity()
    {
        txtSl.Text = $"{slban}";
        txtCoin.Text = $"{slban * giavp}";
    }
}
