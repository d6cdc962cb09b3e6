namespace Tillbrook.Scenes;

internal static class LevelUpDialog
{
    public static FarmDialog Build()
    {
        var frame = DialogFrame.Build("Level Up", new(760, 590), Stacking.LevelUp);
        var body = frame.Body;
        var star = body.AddChild("star", new(0, -160));
        var rays = star.Image("ui/rays", default, new(250));
        rays.Color = Color.Parse("#FFD85A");
        rays.Node.Animated("spin-slowly");
        var badge = star.Plate("icons/star", default, new(150)).Animated("breathe");

        body.Caption(TextStyle.Body.Sized(28), new(0, -58), 640, "Congratulations to level up");
        var news = body.Row(new(0, 28), gap: 10);
        var icons = Enumerable
            .Range(0, DataLevel.MaxIcons)
            .Select(_ => news.Plate("ui/slot", default, new(104)).Image((Picture?)null, default, new(84)));

        var rewards = body.Row(new(0, 124), gap: 18);
        rewards.Caption(TextStyle.Body.Sized(22), default, 200, "Rewards:").Aligned(Corner.Right);
        body.TextButton("receive", "Receive", new(0, 208), frame.Root.Get<MouseDownCloseDialog>()!.btnCloseClick);
        frame.Root.Add(
            new LevelUpControll
            {
                txtLv = badge.Text(TextStyle.Light.Sized(50) with { Outline = ButtonLook.Blue.Outline }, new(0, 6), 80),
                txtCoint = rewards.Amount(Money.Coins, default, 125),
                txtGem = rewards.Amount(Money.Gems, default, 100),
                txtKc = rewards.Amount(Money.Diamonds, default, 100),
                itemRewards = [.. icons],
                dataLevel = FarmTables.Current.Levels,
            }
        );
        return frame.Dialog;
    }
}
