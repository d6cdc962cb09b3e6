namespace Tillbrook.Scenes;

/// <summary>The four offers of a reward for a video, with the question and the congratulation over them.</summary>
internal static class RewardVideoDialog
{
    private const float CardPitch = 190;
    private static readonly Vector2 CardSize = new(176, 250);
    private static readonly Vector2 PanelSize = new(560, 330);

    public static FarmDialog Build()
    {
        var frame = DialogFrame.Build("Reward", new(860, 470));
        var body = frame.Body;
        Picture[] icons =
        [
            Content.Picture("icons/star"),
            Widgets.MoneyIcons[Money.Gems],
            Widgets.MoneyIcons[Money.Coins],
            Widgets.MoneyIcons[Money.Diamonds],
        ];
        Action<int> choose = _ => { };
        var amounts = icons.Select((icon, kind) => Offer(body, icon, kind, () => choose(kind))).ToList();

        var question = Panel(body, "question");
        question
            .Caption(TextStyle.Body.Sized(28), new(0, -60), 480, "Want to watch video to receive gifts?")
            .Wrapped(90);
        var congratulation = Panel(body, "congratulation");
        congratulation.Caption(TextStyle.Body.Sized(28), new(0, -100), 480, "Congratulations on receiving:");
        var prize = congratulation.Plate("ui/card", new(-70, 0), new(110)).Image((Picture?)null, default, new(88));
        var prizeAmount = congratulation.Text(TextStyle.Gold.Sized(40), new(70, 0), 140).Aligned(Corner.Left);

        var ad = frame.Root.Add(
            new MobileRewardVideoAd
            {
                Question = question.Parent!,
                Congretulate = congratulation.Parent!,
                icon = prize,
                cgd = prizeAmount,
            }
        );
        question.TextButton("no", Until.Pick("Không", "No"), new(-110, 100), ad.ButtonNo, ButtonLook.Red);
        question.TextButton("yes", "Yes", new(110, 100), ad.ButtonYes);
        congratulation.TextButton("receive", "Receive", new(0, 110), ad.ButtonConfirmReward);

        var offers = frame.Root.Add(
            new RewardVideo
            {
                btnReward = amounts,
                iconReward = icons,
                mobileRewardVideoAd = ad,
            }
        );
        ad.rewardVideo = offers;
        choose = offers.btnViewVideoClick;
        return frame.Dialog;
    }

    private static Label Offer(Node body, Picture icon, int kind, Action watch)
    {
        var card = body.Plate("ui/card", new((kind - 1.5f) * CardPitch, 10), CardSize, $"offer-{kind}");
        card.Image(icon, new(0, -58), new(96)).Node.Animated("breathe");
        var amount = card.Text(TextStyle.Gold.Sized(30), new(0, 16), 150);
        var button = card.Plate(ButtonLook.Blue.Picture, new(0, 80), new(140, 60), "watch").OnClick(watch).Node;
        button.Image("icons/video", new(0, -4), new(44));
        return amount;
    }

    /// <summary>A panel over the offers, closed until wanted; it takes every press while it shows.</summary>
    private static Node Panel(Node body, string name)
    {
        var cover = body.Cover(name);
        cover.Add(new Image { Picture = Picture.Solid, Color = Color.Parse("#1E2A0E66") });
        cover.CatchesPointer = true;
        var panel = cover.Plate("ui/panel", new(0, 10), PanelSize, "panel");
        panel.CatchesPointer = true;
        cover.Active = false;
        return panel;
    }
}
