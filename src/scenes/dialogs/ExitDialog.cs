namespace Tillbrook.Scenes;

internal static class ExitDialog
{
    /// <summary>The farm's, which the hub closes.</summary>
    public static FarmDialog Build()
    {
        var closer = new MouseDownCloseDialog();
        var dialog = Build(closer.btnCloseClick, closer.btnYesExitClick);
        dialog.Node.Add(closer);
        return dialog;
    }

    public static FarmDialog Build(Action cancel, Action exit)
    {
        var frame = DialogFrame.Build("Exit game", new(560, 320), Stacking.Exit, cancel);
        frame.Body.Caption(TextStyle.Body.Sized(28), new(0, -34), 440, "Do you want to exit game?").Wrapped(100);
        frame.Body.TextButton("no", Until.Pick("Không", "No"), new(-112, 76), cancel, ButtonLook.Red);
        frame.Body.TextButton("yes", "Yes", new(112, 76), exit);
        return frame.Dialog;
    }
}
