namespace Tillbrook.Farm;

/// <summary>A factory on the map. Its queue and its finished products live in the save, under its tag and number.</summary>
public sealed partial class NhamayControll : Producer, IPlacedBuilding
{
    /// <summary>The bool of its animator that sets the machinery going.</summary>
    public const string RunParameter = "run";

    public const int WaitingSlots = 3;

    /// <summary>It has a number. One that is still being placed has none, and keeps out of the save.</summary>
    private bool numbered;

    /// <summary>The panel it was last shown in.</summary>
    private LoadDialogNhamay? panelSX;

    public required int levelUnlock { get; init; }

    /// <summary>Which panel of the factory dialog is its kind's.</summary>
    public required int idPanelNhamay { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>Its number among its kind, which it keeps when it is moved.</summary>
    public int idLuoi { get; private set; }

    private string Tag => Node.Tag;

    /// <summary>The panel, while it is showing this factory.</summary>
    private LoadDialogNhamay? OpenPanel =>
        panelSX is { IsRunning: true } && panelSX.nhamayControll == this ? panelSX : null;

    public void Restore(int cell) => (idLuoi, numbered) = (Store.getIdNhamayLuoi(cell), true);

    public void Settle(int? fromCell, int cell)
    {
        if (fromCell is null)
        {
            string kind = $"{Tag}{Node.Get<ObjIdMapPosInstance>()!.id}";
            (idLuoi, numbered) = (Store.getIdNha(kind), true);
            Store.addIdNha(kind);
        }
        Store.saveIdNhamayLuoi(cell, idLuoi);
    }

    /// <summary>Whether a waiting slot has been bought.</summary>
    public bool HasSlot(int slot) => Store.getOsx(Tag, idLuoi, slot) > 0;

    /// <summary>Hands the bought waiting slots of one factory number to another.</summary>
    public void changeNhamay(int idluoicu, int idluoimoi)
    {
        for (int slot = 0; slot < WaitingSlots; slot++)
        {
            if (Store.getOsx(Tag, idluoicu, slot) == 0)
                continue;
            Store.themOsx(Tag, idluoicu, slot, 0);
            Store.themOsx(Tag, idluoimoi, slot, 1);
        }
    }

    protected override void OnStart()
    {
        if (!numbered)
            return;
        sinhObjChothuhoach();
        loadListMake();
    }

    protected override void OnTap()
    {
        if (!Tutorial.instance.AllowsFactory(Node))
            return;
        if (checkThuhoach && listthuhoach.Count > 0)
            thuhoach();
        else
            OpenDialog();
    }

    private void OpenDialog()
    {
        (Until.idNhamayClick, Until.tagNhamayClick, Until.nhamayControll) = (idLuoi, Tag, this);
        panelSX = Hub._showDialog(Dialogs.Factory, idPanelNhamay);
        panelSX.Show(this);
        loadListMake();
    }
}
