namespace Tillbrook.Scenes;

/// <summary>The list of achievements that the main house keeps, and the badge over the house.</summary>
internal static class AchievementsDialog
{
    private static readonly Vector2 ListSize = new(880, DialogNhachinh.RowPitch * 3.8f);
    private static readonly Vector2 RowSize = new(850, DialogNhachinh.RowPitch - 8);

    /// <summary>Gives the main house its list. The list's dialog is still to be added to the scene.</summary>
    public static DialogNhachinh Build(Node mainHouse)
    {
        var frame = DialogFrame.Build("Achievement", new(960, 560));
        var list = frame.Body.ScrollList(new(0, 30), ListSize);
        return mainHouse.Add(
            new DialogNhachinh
            {
                itemtt = Row,
                contentThanhtich = list,
                dialogThanhtich = frame.Dialog,
                btnShowThanhtich = Badge(mainHouse),
            }
        );
    }

    private static Node Badge(Node mainHouse)
    {
        var canvas = mainHouse.Add(Canvas.ForWorld("achievement-badge", Layer.Move));
        var badge = canvas.Plate("ui/hud-button", new(-170, -150), new(92), "achievements").Animated("bob");
        badge.Image("icons/trophy", new(0, -3), new(62));
        badge.Image("icons/alert", new(30, -30), new(36));
        badge.OnClick(() => mainHouse.Get<DialogNhachinh>()!.btnShowThanhtichClick());
        badge.Active = false;
        return badge;
    }

    private static ItemThanhtich Row()
    {
        var root = new Node("achievement") { Size = RowSize };
        root.Add(new Image { Picture = Content.Picture("ui/slot") });
        var icon = root.Plate("ui/card", new(-360, 0), new(84)).Image((Picture?)null, default, new(68));
        var title = root.Text(TextStyle.Body.Sized(26), new(-140, -24), 330).Aligned(Corner.Left);
        var fill = root.Bar(new(-140, 20), new(330, 30));
        var progress = fill.Node.Parent!.Text(TextStyle.Light.Sized(20), default, 300);
        var complete = root.Image("icons/tick", new(52, 18), new(44), "complete").Node;

        var rewards = root.AddChild("rewards", new(190, 0));
        var experience = rewards.Amount(Content.Picture("icons/star"), new(0, -22), 120, TextStyle.Body.Sized(24));
        var diamonds = rewards.Amount(Money.Diamonds, new(0, 22), 120, TextStyle.Body.Sized(24));

        var row = root.Add(
            new ItemThanhtich
            {
                Title = title,
                Icon = icon,
                Progress = progress,
                Experience = experience,
                Diamonds = diamonds,
                Fill = fill,
                Complete = complete,
                Animator = root.Add(new Animator { Triggers = { [ItemThanhtich.HideTrigger] = "pop-out" } }),
            }
        );
        root.TextButton("claim", "Receive", new(342, 0), row.OnClaim, size: new(150, 60));
        return row;
    }
}
