namespace Tillbrook.Farm;

/// <summary>
/// The root of a dialog or panel of the farm, which pops in when opened and out when closed. It holds the screen for as
/// long as it shows, its way out included.
/// </summary>
public sealed class FarmDialog : Component, IBackHandler
{
    public const string CloseTrigger = "close";

    private const float CloseSeconds = 0.5f;

    public required Animator Animator { get; init; }

    /// <summary>The panel that holds what the dialog shows, under its title and close button.</summary>
    public required Node Body { get; init; }

    /// <summary>Showing and not on its way out.</summary>
    public bool IsOpen => Node.Active && Node.Interactable;

    /// <summary>What its close or cancel button does, which the back key does too; none for a dialog without one.</summary>
    public Action? Cancel { get; set; }

    /// <summary>A dialog, or a picker such as the seed tray.</summary>
    public HoldKind Holds { get; init; } = HoldKind.Dialog;

    /// <summary>Shows it; one that was on its way out comes back afresh.</summary>
    public void Open()
    {
        if (!IsOpen)
            Node.Active = false;
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    /// <summary>Animates it away. It stops answering at once, so no button of it can be pressed a second time.</summary>
    public IEnumerator<Wait> Close()
    {
        Node.Interactable = false;
        Animator.SetTrigger(CloseTrigger);
        yield return Wait.Seconds(CloseSeconds);
        if (!IsOpen)
            Hide();
    }

    /// <summary>Takes the back key while it shows, so nothing behind it answers; cancels it if it can.</summary>
    public bool OnBack()
    {
        if (IsOpen)
            Cancel?.Invoke();
        return true;
    }

    protected override void OnEnable()
    {
        Node.Interactable = true;
        // Given back when it is hidden, by the holder.
        ScreenHolder.Take(Holds, this);
    }
}
