namespace Tillbrook.Scenes;

/// <summary>The daily reward: a card for each day of the week's cycle, the last one larger.</summary>
internal static class DailyDialog
{
    private static readonly Vector2 CardSize = new(150, 190);
    private const float Pitch = 162;

    public static DialogDaily Build()
    {
        var frame = DialogFrame.Build("Daily", new(1200, 430));
        var cards = frame.Body.AddChild("days", new(0, 30));
        var gifts = FarmTables.Current.DailyRewards;
        List<Node> buttons = [];
        List<Node> marks = [];
        var daily = new DialogDaily
        {
            arBtnDaily = buttons,
            ClaimedMarks = marks,
            Dialog = frame.Dialog,
            SelectedLook = Content.Picture("ui/slot-selected"),
            PlainLook = Content.Picture("ui/card"),
        };
        foreach (var (index, gift) in gifts.Index())
        {
            bool last = index == gifts.Count - 1;
            var at = new Vector2((index - (gifts.Count - 1) / 2f) * Pitch, 0);
            var card = cards.Plate("ui/card", at, CardSize, $"day-{index + 1}");
            card.Caption(TextStyle.Body.Sized(22), new(0, -70), 130, $"Day {index + 1}");
            card.Image(Widgets.MoneyIcons[gift.Money], new(0, -6), new(last ? 96 : 80)).Node.Animated("breathe");
            card.Text(TextStyle.Gold.Sized(28), new(0, 60), 130, $"{gift.Amount}");
            var mark = card.Image("icons/tick", new(44, -44), new(48), "claimed").Node;
            card.OnClick(() => daily.btnDailyClick(index));
            buttons.Add(card);
            marks.Add(mark);
        }
        frame.Root.Add(daily);
        return daily;
    }
}
