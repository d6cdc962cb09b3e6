namespace Tillbrook.Scenes;

/// <summary>The factory dialog. Each kind of factory has a panel in it, which is built when it is first needed.</summary>
internal sealed class FactoryDialog
{
    private readonly DialogFrame frame = DialogFrame.Build("Factory", new(1060, 640));
    private readonly Dictionary<int, LoadDialogNhamay> panels = [];

    public FactoryDialog() => frame.Root.Get<MouseDownCloseDialog>()!.dialogSanxuatthucan = true;

    public FarmDialog Dialog => frame.Dialog;

    /// <summary>The panel of a row of the building catalogue. The dialog takes that building's name.</summary>
    public LoadDialogNhamay Panel(int id)
    {
        var row = (FactoryRow)FarmTables.Current.Buildings[id];
        frame.Title.Find<Label>()!.Text = LanguageControll.Translate(row.Label);
        if (!panels.TryGetValue(id, out var panel))
        {
            panels[id] = panel = FactoryPanel.Build(row);
            // Under the title and the close button.
            frame.Body.Add(panel.Node).SiblingIndex = 0;
        }
        return panel;
    }
}
