namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The hub's dialogs by their index in <see cref="Dialogs"/>.</summary>
    public required IReadOnlyDictionary<int, FarmDialog> dialog { get; init; }

    public void _showDialog(int id) => ShowPanel(dialog[id]);

    /// <summary>Opens a dialog over the map: the camera stands still, the map ignores taps, the side buttons and any bubble go.</summary>
    public void ShowPanel(FarmDialog panel)
    {
        RemoveBubble();
        Tutorial.instance.DialogOpening(panel);
        panel.Open();
        Tutorial.instance.DialogShown(panel);
    }

    /// <summary>Hides every indexed dialog at once.</summary>
    public void closeAllDialog()
    {
        foreach (var panel in dialog.Values)
            panel.Hide();
    }

    /// <summary>Runs <see cref="delayCloseDialog"/> on the hub, unless the dialog is closed or closing already.</summary>
    public void CloseDialog(FarmDialog panel)
    {
        if (panel.IsOpen)
            Run(delayCloseDialog(panel));
    }

    /// <summary>Animates a dialog away; once it is hidden it no longer holds the screen.</summary>
    public IEnumerator<Wait> delayCloseDialog(FarmDialog panel)
    {
        Tutorial.instance.DialogClosing(panel);
        for (var closing = panel.Close(); closing.MoveNext(); )
            yield return closing.Current;

        Tutorial.instance.DialogClosed(panel);
        if (panel == dialog[Dialogs.LevelUp])
            ShowOpenedPlotKind();
    }
}
