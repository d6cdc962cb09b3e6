namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private static readonly Color ShortOfMaterials = Color.Parse("#FFB3A7FF");

    /// <summary>The factory dialog's panel that was shown last.</summary>
    private LoadDialogNhamay? panelSx;

    /// <summary>The price of the waiting slot on offer.</summary>
    private int kc;

    /// <summary>The factory dialog's panel for a kind of factory.</summary>
    public required Func<int, LoadDialogNhamay> FactoryPanel { get; init; }

    /// <summary>Opens the factory dialog on one of its panels.</summary>
    public LoadDialogNhamay _showDialog(int idNhamay, int id)
    {
        panelSx?.Node.Active = false;
        panelSx = FactoryPanel(id);
        panelSx.Node.Active = true;
        _showDialog(idNhamay);
        return panelSx;
    }

    /// <summary>Makes the token of the recipe being dragged, tinted if its materials are short.</summary>
    public void _sinhObjMake(Vector2 pos, int idsp)
    {
        var token = SpawnToken(Tags.Product, ItemRow(idsp).iconMake, pos, idsp);
        token.checkItemMake = true;
        if (Until.itemMakeBtn?.checkMake() == false)
            token.Icon.Color = ShortOfMaterials;
    }

    /// <summary>Sets the price of the waiting slot on offer.</summary>
    public void setDialogMokhoaSx(int k)
    {
        kc = k;
        dialog[Dialogs.BuySlot].Node.Get<SlotOffer>()!.Price.Text = $"{k}";
    }

    /// <summary>Offers a waiting slot of a panel for diamonds.</summary>
    public void _showDialogThemOsx(LoadDialogNhamay obj)
    {
        panelSx = obj;
        _showDialog(Dialogs.BuySlot);
        Until.checkShowDialogChild = true;
        setBox2DPanelSx(false);
    }

    /// <summary>Buys the waiting slot on offer.</summary>
    public void btnYesMothemOsxClick()
    {
        if (!Purse.TryPayDiamonds(kc))
            return;
        Until.checkShowDialogChild = false;
        panelSx!.themOsx();
        CloseDialog(dialog[Dialogs.BuySlot]);
    }

    /// <summary>Lets the slots of the factory dialog take products, or not.</summary>
    public void setBox2DPanelSx(bool check)
    {
        foreach (var slot in panelSx?.Node.FindAll<VachamOsx>() ?? [])
            slot.Target.Enabled = check;
    }
}
