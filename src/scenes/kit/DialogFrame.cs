namespace Tillbrook.Scenes;

/// <summary>The order of the screen canvases in their layer, back to front.</summary>
internal enum Stacking
{
    Hud,

    /// <summary>Rewards on the last stretch of their flight to a counter of the HUD: over it, under any dialog.</summary>
    Flights,
    Tray,
    Dialog,

    /// <summary>A confirmation over a dialog.</summary>
    Question,
    TopUp,
    LevelUp,
    Exit,

    /// <summary>The tutorial's guide, and above her the hands that point.</summary>
    Guide,
    Pointer,
}

/// <summary>A closed dialog: a dimmed backdrop, and a cream panel with a title plate and a close button.</summary>
/// <param name="Dialog">The component on its root.</param>
/// <param name="Body">The panel, to put the contents on.</param>
internal sealed record DialogFrame(FarmDialog Dialog, Node Body)
{
    private static readonly Color Dimming = Color.Parse("#1E2A0E99");

    private const string RimName = "rim";

    public Node Root => Dialog.Node;

    /// <summary>The plate that shows the dialog's name.</summary>
    public Node Title => Root.Child(RimName)!.Child("title")!;

    /// <summary>A dialog that the hub closes; see <see cref="MouseDownCloseDialog"/>.</summary>
    public static DialogFrame Build(string title, Vector2 size, Stacking stacking = Stacking.Dialog)
    {
        var closer = new MouseDownCloseDialog();
        var frame = Build(title, size, stacking, closer.btnCloseClick, closer.OnBackdropClick);
        frame.Root.Add(closer);
        return frame;
    }

    /// <summary>A dialog with its own way of closing.</summary>
    public static DialogFrame Build(
        string title,
        Vector2 size,
        Stacking stacking,
        Action close,
        Action? onBackdrop = null
    )
    {
        const float WidestTitle = 340;
        var frame = Bare(title, stacking, onBackdrop ?? close, Dimming);
        var body = frame.Body;
        // Lower than the middle by half of what the title plate sticks out.
        (body.Size, body.LocalPosition) = (size, new(0, 14));
        body.Add(new Image { Picture = Content.Picture("ui/panel") });

        // The title plate and the close button lie over the panel, so that nothing shown or flying on the panel
        // ever covers them.
        var rim = frame.Root.AddChild(RimName, body.LocalPosition, size);
        float titleWidth = MathF.Min(WidestTitle, size.X - 160);
        rim.Plate("ui/title-plate", new(0, 4), new(titleWidth, 64), "title")
            .Anchored(Corner.Top)
            .Caption(TextStyle.Title, new(0, -2), titleWidth - 44, title);
        rim.IconButton("close", "ui/close", new(-14, 14), 60, close).Anchored(Corner.TopRight);
        frame.Dialog.Cancel = close;
        return frame;
    }

    /// <summary>A backdrop and an empty body, for trays and other panels without the frame.</summary>
    public static DialogFrame Bare(
        string name,
        Stacking stacking,
        Action onBackdrop,
        Color dimming,
        string opening = "dialog-open",
        string closing = "dialog-close",
        HoldKind holds = HoldKind.Dialog
    )
    {
        var root = Canvas.ForScreen(name, order: (int)stacking);
        root.Active = false;
        var backdrop = root.Cover("backdrop");
        backdrop.Add(new Image { Picture = Picture.Solid, Color = dimming });
        backdrop.Add(new Button { Animates = false }).Clicked += onBackdrop;
        var body = root.AddChild("body");
        body.CatchesPointer = true;

        var animator = root.Add(new Animator { Entry = opening, Triggers = { [FarmDialog.CloseTrigger] = closing } });
        return new(
            root.Add(
                new FarmDialog
                {
                    Animator = animator,
                    Cancel = onBackdrop,
                    Body = body,
                    Holds = holds,
                }
            ),
            body
        );
    }
}
