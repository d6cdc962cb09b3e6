/*
 * Keeps one warning banner alive across scenes and decides anew on each update what it says.
 * Install builds the canvas once and makes it persistent, and the private constructor lays out the
 * hidden banner, its label and its close button. From then on OnUpdate reads Prefs, so nothing has
 * to call the notice when the state of the save changes.
 */
namespace Tillbrook.Scenes;

/// <summary>
/// A banner over every scene that says what became of a damaged save, until it is clicked, and that writing fails, for
/// as long as it does.
/// </summary>
public sealed class SaveNotice : Component
{
    private const int AboveEverything = int.MaxValue;
    private const float FontSize = 22;

    private static readonly Vector2 Place = new(0, 140);
    private static readonly Vector2 Size = new(820, 92);
    private static readonly Vector2 TextSize = new(660, 72);
    private static readonly Vector2 IconSize = new(52);
    /// <summary>
    /// Measured from the left edge, and negated for the close button on the right. The 52-wide icon
    /// covers 18 to 70, while the centred text starts at (820 - 660) / 2 = 80.
    /// </summary>
    private static readonly Vector2 IconInset = new(44, 0);

    private readonly Node banner;
    private readonly Node close;
    private readonly Label label;
    private bool recoveryRead;

    private SaveNotice(Node canvas)
    {
        banner = canvas.Plate("ui/toast", Place, Size, "save-notice").Anchored(Corner.Top);
        banner.Active = false;
        banner.Image("icons/alert", IconInset, IconSize).Node.Anchored(Corner.Left);
        label = banner.AddChild("text", size: TextSize).Add(new Label { FontSize = FontSize, Wraps = true });
        close = banner.Image("ui/close", -IconInset, IconSize, "close-save-notice").Node.Anchored(Corner.Right);
        // The click only sets a flag; the next OnUpdate takes the recovery message down.
        close.OnClick(() => recoveryRead = true);
    }

    private static string FailureText =>
        Until.Pick(
            "Không lưu được nông trại. Có thể ổ đĩa đã đầy. Trò chơi sẽ tiếp tục thử lại.",
            "Your farm cannot be saved. The disk may be full. The game will keep trying."
        );

    private static string? RecoveryText =>
        Prefs.Recovery switch
        {
            SaveRecovery.FromCopy => Until.Pick(
                "Bản lưu bị hỏng và đã được cất riêng. Nông trại được khôi phục từ lần mở trò chơi trước.",
                "Your save was damaged and has been set aside. The farm is restored from the last good start."
            ),
            SaveRecovery.NewSave => Until.Pick(
                "Bản lưu bị hỏng và đã được cất riêng. Không có bản sao nên bạn bắt đầu nông trại mới.",
                "Your save was damaged and has been set aside. There was no copy, so a new farm begins."
            ),
            _ => null,
        };

    /// <summary>Puts the banner up for the rest of the run, unless it is there already.</summary>
    public static void Install()
    {
        if (Scene.Find<SaveNotice>() is not null)
            return;
        var canvas = Canvas.ForScreen("save notice", Layer.Top, AboveEverything);
        canvas.Add(new SaveNotice(canvas));
        Scene.AddPersistent(canvas);
    }

    protected override void OnUpdate()
    {
        // A failing write outranks the recovery message and ignores the flag. If writing works
        // again before the recovery message was clicked away, that message comes back.
        string? text =
            Prefs.IsSaveFailing ? FailureText
            : recoveryRead ? null
            : RecoveryText;
        banner.Active = text is not null;
        // Hidden during a failure, because a click could not dismiss that text.
        close.Active = !Prefs.IsSaveFailing;
        label.Text = text ?? "";
    }
}
