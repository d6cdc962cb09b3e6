namespace Tillbrook.Scenes;

internal static class TimerBubble
{
    public static DonghoGame Build() => Build(withButtons: true);

    public static DonghoGame BuildForPet() => Build(withButtons: false);

    private static DonghoGame Build(bool withButtons)
    {
        var (root, bubble) = Popups.Bubble("timer", withButtons ? new(252, 152) : new(240, 60));
        var bar = bubble.Bar(new(0, withButtons ? -14 : -1), new(212, 28));
        var extras = bubble.AddChild("extras");
        extras.Active = withButtons;
        var finish = extras.Plate(ButtonLook.Green.Picture, new(-54, 35), new(104, 52), "finish-now");
        var pill = extras.Plate(ButtonLook.Blue.Picture, new(54, 35), new(104, 52), "growth-pill");

        var timer = root.Add(
            new DonghoGame
            {
                Title = extras.Text(TextStyle.Body.Sized(22), new(0, -48), 212),
                imgLoad = bar,
                txtTime = bar.Node.Text(TextStyle.Light.Sized(18), default, 180),
                txtKcpt = finish.Amount(Money.Diamonds, new(3, -3), 76, ButtonLook.Green.Text.Sized(20)),
                txtSpeedTime = pill.Amount(
                    ItemRow(Item.GrowthPill).iconMake,
                    new(3, -3),
                    76,
                    ButtonLook.Blue.Text.Sized(20)
                ),
            }
        );
        finish.OnClick(timer._btnBuyClick);
        pill.OnClick(timer._btnSpeedTimeClick);
        return timer;
    }
}
