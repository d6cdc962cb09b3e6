/*
 * Plays the farm through TestGame to check achievements from collected goods to paid reward. Each
 * test arranges the save before the farm starts, opens the list by the main house or its badge,
 * then compares the rows with the table and the Store. A row's idthanhtich is its index in
 * Table.data, which ties the three together. Claims are followed by some run time before the
 * outcome is read.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class AchievementTests
{
    private static DataThanhtich Table => FarmTables.Current.Achievements;
    private static Thanhtich First => Table.data[0];

    [Fact]
    public void A_collected_achievement_is_claimed_once_from_the_main_house_and_stays_claimed()
    {
        var wheat = First.itemOrders[0];
        // Five more than the line asks for, so the row must cap its count: with 20 wanted and 25
        // collected it shows 20/20 and a fill of 1, not 25/20.
        using var game = TestGame.AfterTutorial(arrange: store =>
            store.addVpThanhtich(wheat.idVatphams, wheat.soluong + 5)
        );
        var (experience, diamonds) = (Store.getExp(), Store.getDiamod());

        game.Tap(game.MainHouse);
        var row = game.AchievementRows[0];
        Assert.Equal(
            ($"{wheat.soluong}/{wheat.soluong}", true, 1f),
            (row.Progress.Text, row.IsComplete, row.Fill.Fill)
        );
        // Both presses land before any time runs. The totals below must rise by exactly one
        // reward, so a second payment would break the equality.
        game.Click(row.Node.Child("claim")!);
        game.Tap(row.Node.Child("claim")!.WorldBox.Centre);
        game.Run(0.5);

        Assert.True(game.Shows($"Received: {First.exp} exp and {First.diamod} diamod"));
        Assert.Equal((experience + First.exp, diamonds + First.diamod), (Store.getExp(), Store.getDiamod()));
        game.Restart();
        Assert.DoesNotContain(game.AchievementRows, row => row.idthanhtich == 0);
        Assert.Equal(Table.data.Count - 1, game.AchievementRows.Count);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void The_badge_of_a_finished_achievement_can_be_pressed_in_the_farms_first_view(string language)
    {
        var wheat = First.itemOrders[0];
        using var game = TestGame.AfterTutorial(
            language: language,
            arrange: store => store.addVpThanhtich(wheat.idVatphams, wheat.soluong)
        );
        game.Run(1);

        var badge = game.Widget("achievements");
        Assert.NotNull(badge);
        // Every part of it shows, clear of the HUD and the window's edges.
        var box = badge.WorldBox;
        Assert.All(
            new[] { box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y) },
            corner =>
            {
                // Each corner is pulled a fifth of the way to the centre, which puts the point a
                // tenth of the box's width and height inside its edges.
                var inside = Vector2.Lerp(box.Centre, corner, 0.8f);
                Assert.True(Camera.Main.View.Contains(inside), $"the badge leaves the view at {inside}");
                var hit = Input.TargetAt(inside);
                // The hit may be a child of the badge, so the walk goes up through the parents. It
                // ends at null when something else lies on top.
                while (hit is not null && hit != badge)
                    hit = hit.Parent;
                Assert.True(hit == badge, $"{Input.TargetAt(inside)?.Name} covers the badge at {inside}");
            }
        );
        game.Click(badge);
        Assert.NotEmpty(game.AchievementRows);
    }

    [Fact]
    public void An_unfinished_achievement_asks_to_be_completed_and_each_line_counts_up_to_its_own_quantity()
    {
        int twoLines = Table.data.Index().First(row => row.Item.itemOrders.Count == 2).Index;
        var lines = Table.data[twoLines].itemOrders;
        // The surplus of the first item must not fill the second line. If the lines ask for 10 and
        // 20, the row reads 10/30 although 1000 were collected.
        using var game = TestGame.AfterTutorial(arrange: store => store.addVpThanhtich(lines[0].idVatphams, 1000));

        game.Tap(game.MainHouse);
        var row = game.AchievementRows.Single(row => row.idthanhtich == twoLines);
        Assert.Equal($"{lines[0].soluong}/{lines.Sum(line => line.soluong)}", row.Progress.Text);
        Assert.False(row.IsComplete);
        // The handler is called directly, so the refusal is tested without depending on the button
        // being within reach.
        row.OnClaim();

        Assert.True(game.Shows("Please complete the request"));
        Assert.False(Store.getThanhtich(twoLines));
    }

    [Fact]
    public void Claiming_the_last_open_achievement_starts_a_new_round_from_nothing()
    {
        int last = Table.data.Count - 1;
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            // Range takes a count, so this claims 0 to last - 1 and leaves only the last row open.
            foreach (int k in Enumerable.Range(0, last))
                store.nhanThanhtich(k, 1);
            foreach (var line in Table.data[last].itemOrders)
                store.addVpThanhtich(line.idVatphams, line.soluong);
            // Added on top of what the last achievement asks for, so a claim that merely
            // subtracted its quantities would leave wheat over and fail the final check.
            store.addVpThanhtich(Item.Wheat, 7);
        });

        game.Tap(game.MainHouse);
        game.Click(Assert.Single(game.AchievementRows).Node.Child("claim")!);
        game.Run(0.5);

        Assert.Equal(Table.data.Count, game.AchievementRows.Count);
        Assert.All(game.AchievementRows, row => Assert.StartsWith("0/", row.Progress.Text));
        Assert.Equal(0, Store.getVpThanhtich(Item.Wheat));
    }

    [Fact]
    public void The_badge_over_the_main_house_opens_the_list_at_the_first_claim()
    {
        // The last row but one lies far down the list, so its claim button is within reach only if
        // the list opens scrolled to it.
        int late = Table.data.Count - 2;
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            foreach (var line in Table.data[late].itemOrders)
                store.addVpThanhtich(line.idVatphams, line.soluong);
        });

        game.LookAt(game.MainHouse.Position);
        game.Click("achievements");

        var row = game.AchievementRows.Single(row => row.idthanhtich == late);
        Assert.True(game.CanReach(row.Node.Child("claim")!));
    }

    [Fact]
    public void During_the_tutorial_the_main_house_keeps_its_list_shut()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        game.Tap(game.MainHouse);
        Assert.False(Hub.dialogNhachinh.dialogThanhtich.IsOpen);
    }
}
