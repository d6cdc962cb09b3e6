namespace Tillbrook.Farm;

/// <summary>A house that opens one of the hub's dialogs when tapped.</summary>
public sealed class MouseDownObjOpenDialog : Tappable
{
    /// <summary>An index of <see cref="Dialogs"/>.</summary>
    public required int idDialog { get; init; }

    protected override void OnTap()
    {
        if (Tutorial.Runs)
        {
            // The tutorial leads to the orders board, and only there.
            if (idDialog == Dialogs.Orders && Tutorial.instance.Allows(Answers.Board))
            {
                Hub._showDialog(idDialog);
                OrderController.instance.load();
            }
            return;
        }
        if (idDialog == Dialogs.Orders)
            OrderController.instance.load();
        Hub._showDialog(idDialog);
    }
}
