namespace Tillbrook.Farm;

/// <summary>Closes a hub dialog from its close button or its backdrop.</summary>
public sealed class MouseDownCloseDialog : Component
{
    /// <summary>This is the dialog that sells a plot.</summary>
    public bool dialogMoodat { get; set; }

    /// <summary>This is the dialog that sells a production slot.</summary>
    public bool dialogMoosx { get; set; }

    /// <summary>This is the factory dialog, in which the tutorial has feed made.</summary>
    public bool dialogSanxuatthucan { get; set; }

    public void OnBackdropClick()
    {
        if (!Until.checkShowDialogChild)
            btnCloseClick();
    }

    public void btnCloseClick()
    {
        if (Tutorial.instance.RefusesClose(Node.Get<FarmDialog>()!))
            return;
        if (dialogMoodat)
            Hub.btnNoMoodatClick();
        else
            Hub.CloseDialog(Node.Get<FarmDialog>()!);
        if (dialogMoosx)
            Until.checkShowDialogChild = false;
    }

    public void btnYesExitClick() => Scene.Load(SceneNames.Thanks);
}
