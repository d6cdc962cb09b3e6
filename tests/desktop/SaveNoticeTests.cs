/*
 * Launches the game on an in-memory save and searches its labels for the notices about saving. One
 * test presets how the save was recovered and closes the notice; the other makes writes fail, then
 * lets them succeed. Both find the notice by a piece of its wording, through Saying.
 */
namespace Tillbrook.Tests.Desktop;

public class SaveNoticeTests
{
    [Theory]
    [InlineData(SaveRecovery.FromCopy, "en", "last good start")]
    [InlineData(SaveRecovery.NewSave, "en", "a new farm")]
    [InlineData(SaveRecovery.FromCopy, "vi", "được khôi phục")]
    [InlineData(SaveRecovery.NewSave, "vi", "nông trại mới")]
    public void What_became_of_a_damaged_save_is_shown_until_it_is_closed(
        SaveRecovery recovery,
        string language,
        string words
    )
    {
        using var game = TestGame.Launch(language, new MemoryPrefs { Recovery = recovery });
        game.EnterFarm();

        // Assert.False also fails on null, so a missing label fails here just as an overflowing
        // one does.
        Assert.False(Saying(game, words)?.Overflows);
        game.Click("close-save-notice");
        game.Step();
        Assert.Null(Saying(game, words));
    }

    [Theory]
    [InlineData("en", "cannot be saved")]
    [InlineData("vi", "Không lưu được")]
    public void A_failing_write_is_shown_until_it_succeeds(string language, string words)
    {
        using var game = TestGame.NewFarm(language);
        Assert.Null(Saying(game, words));

        game.Save.DiskFull = true;
        Store.addCoin(1);
        game.Run(3);
        Assert.False(Saying(game, words)?.Overflows);

        game.Save.DiskFull = false;
        game.RunUntil(() => Saying(game, words) is null);
        // A new farm holds 700 coins, so 701 shows that the coin added while writes failed was
        // saved after all.
        Assert.Equal(701, game.Save.Values["coin"]);
    }

    private static Label? Saying(TestGame game, string words) =>
        game.Labels().SingleOrDefault(label => label.Text.Contains(words));
}
