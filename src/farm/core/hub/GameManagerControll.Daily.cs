namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const float DailyCheckSeconds = 1;

    public required DialogDaily dialogDaily { get; init; }

    /// <summary>Offers the daily reward a second from now, if it is due and the tutorial is over.</summary>
    public void loadPhanthuongngay() => After(DailyCheckSeconds, CheckDaily);

    private void CheckDaily()
    {
        // The guide's last word comes first.
        if (dialogNVHD.dialog.Node.Active)
            loadPhanthuongngay();
        else if (!Tutorial.Runs && DialogDaily.IsDue())
            ShowPanel(dialogDaily.Dialog);
    }
}
