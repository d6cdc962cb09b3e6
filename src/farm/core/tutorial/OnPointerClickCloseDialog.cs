namespace Tillbrook.Farm;

/// <summary>
/// Drives the tutorial's chat from the backdrop of the guide's dialog, whatever its name says of closing: while the
/// tutorial runs each click moves her on by one line, or closes her and begins the lesson she spoke of; afterwards a
/// click closes the dialog.
/// </summary>
public sealed class OnPointerClickCloseDialog : Component
{
    private const float TextPauseSeconds = 0.2f;

    /// <summary>The character who greets by name.</summary>
    private const int Greeter = 0;

    /// <summary>The dialog it closes.</summary>
    public required FarmDialog dialog { get; init; }

    /// <summary>Close through the hub's routine rather than at once.</summary>
    public bool checkDialog { get; init; } = true;

    /// <summary>The speech box.</summary>
    public required Node txtChat { get; init; }

    /// <summary>The text in it.</summary>
    public required Label Text { get; init; }

    /// <summary>The two guide characters, of whom one speaks.</summary>
    public required IReadOnlyList<Node> Characters { get; init; }

    /// <summary>One click per showing, once the introduction is over.</summary>
    public bool delayClick { get; private set; }

    public void OnPointerClick()
    {
        if (delayClick)
            return;
        int chat = Store.getChat();
        if (chat >= GuideLines.StartHarvest)
            delayClick = true;
        if (Tutorial.Runs)
            ChatStep(chat);
        else if (checkDialog)
            Close();
        else
            dialog.Hide();
    }

    /// <summary>The back key: nothing while the tutorial runs, so that no line is skipped; afterwards as a click.</summary>
    public void OnBack()
    {
        if (!Tutorial.Runs)
            OnPointerClick();
    }

    protected override void OnEnable()
    {
        delayClick = false;
        int chat = Store.getChat();
        if (GuideLines.Showing(chat) is { } line)
            Text.Text = line;
        ChooseCharacter(chat == 0);
    }

    private void ChooseCharacter(bool greeting)
    {
        int speaker = greeting ? Greeter : Dice.Range(0, Characters.Count);
        foreach (var (index, character) in Characters.Index())
            character.Active = index == speaker;
    }

    private void ChatStep(int chat)
    {
        txtChat.Active = false;
        if (chat < GuideLines.StartHarvest)
        {
            Store.setChat(chat + 1);
            After(
                TextPauseSeconds,
                () =>
                {
                    Text.Text = GuideLines.Line(chat)!;
                    ChooseCharacter(greeting: false);
                    txtChat.Active = true;
                }
            );
            return;
        }
        Store.setChat(Math.Min(chat + 1, GuideLines.Finished));
        Close();
        Tutorial.instance.LineHeard(chat);
    }

    /// <summary>Animates the guide away; hidden, it gives the screen back.</summary>
    private void Close()
    {
        txtChat.Active = false;
        Hub.Run(Closing());
    }

    private IEnumerator<Wait> Closing()
    {
        for (var closing = dialog.Close(); closing.MoveNext(); )
            yield return closing.Current;
        Hub.hidenButton(Until.showPanel);
        Tutorial.instance.HideUnusedButtons();
    }
}
