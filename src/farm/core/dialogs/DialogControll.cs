namespace Tillbrook.Farm;

/// <summary>A HUD button that opens a panel.</summary>
public sealed class DialogControll : Component
{
    /// <summary>The panel's index in <see cref="Dialogs"/>.</summary>
    public required int dialog { get; init; }
    public bool btnShop { get; init; }

    /// <summary>Opens the panel in some way of its own, such as on a certain tab.</summary>
    public Action? Opener { get; init; }

    /// <summary>Opens its panel; one that the tutorial holds back says so, so that no button seems dead.</summary>
    public void enableDialog()
    {
        if (Until.checkInstanceObj || Until.moveObj)
            Hub.Tell("Chưa hoàn thành đặt vật", "Unfinished set");
        else if (Tutorial.instance.AllowsPanel(this))
            Open();
        else
            Tutorial.TellToComplete();
    }

    public void closeDialog() => Hub.CloseDialog(Hub.dialog[dialog]);

    private void Open()
    {
        if (Opener is null)
            Hub._showDialog(dialog);
        else
            Opener();
    }
}
