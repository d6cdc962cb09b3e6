namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The diamonds that stand in for a missing clearing tool.</summary>
    public const int MissingToolPrice = 1;

    private const float ClearingCanvasSeconds = 5;
    private static readonly Vector2 DebrisCanvasOffset = new(0, 0.4f);
    private static readonly Vector2 TreeCanvasOffset = new(0, 0.9f);

    /// <summary>The clearing tool that is being dragged.</summary>
    private HatgiongForllow? vatpham;

    /// <summary>The picture of the missing tool in its dialog.</summary>
    public required Image MissingTool { get; init; }

    /// <summary>The debris last tapped, or touched with its tool.</summary>
    public MouseDownRac? mouseDownRac { get; set; }

    /// <summary>Offers the tool of a kind of debris over a piece.</summary>
    public void _sinhCVPhamap(Node obj, int idvatpham)
    {
        var kind = DebrisKind.All[idvatpham];
        ShowToolCanvas(
            obj.Position + (kind == DebrisKind.Tree ? TreeCanvasOffset : DebrisCanvasOffset),
            ClearingCanvasSeconds,
            kind.ToolIcon,
            Store.getVpKho(kind.Tool),
            at => _sinhVatpham(idvatpham, at)
        );
    }

    /// <summary>Makes the clearing token for a kind of debris.</summary>
    public void _sinhVatpham(int idvatpham, Vector2 pos)
    {
        if (vatpham is { Node.IsDestroyed: false })
            vatpham.Node.Destroy();
        vatpham = SpawnToken(Tags.ClearingTool, DebrisKind.All[idvatpham].ToolIcon, pos, idvatpham);
    }

    /// <summary>Offers to clear the debris last touched for a diamond.</summary>
    public void showDialogBuyVatpham(int idvp)
    {
        MissingTool.Picture = DebrisKind.All[idvp].ToolIcon;
        _showDialog(Dialogs.BuyTool);
    }

    /// <summary>Pays the diamond and clears the debris.</summary>
    public void btnYesDialogVatpham()
    {
        if (mouseDownRac is { IsCleared: false } debris)
        {
            if (!Purse.TryPayDiamonds(MissingToolPrice))
                return;
            debris.Clear();
        }
        btnCloseDialogVatpham();
    }

    /// <summary>Closes the offer of a missing tool.</summary>
    public void btnCloseDialogVatpham() => CloseDialog(dialog[Dialogs.BuyTool]);
}
