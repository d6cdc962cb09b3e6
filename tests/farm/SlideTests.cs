using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>A press that slides a little on a map object is a tap or a pan of the map, and never both.</summary>
public sealed class SlideTests
{
    private static readonly PenRow Henhouse = (PenRow)TestGame.Row("Henhouse");

    /// <summary>The nearest zoom, the usual one, and wider than the whole farm, which the camera brings to its widest.</summary>
    private static readonly float[] Zooms = [3, 4, 50];

    /// <summary>How far each slide goes, in window pixels, and where it is let go; the last comes back to its start.</summary>
    private static readonly (int Out, int End)[] Slides =
    [
        (4, 4),
        (8, 8),
        (12, 12),
        (17, 17),
        (18, 18),
        (24, 24),
        (40, 40),
        (40, 2),
    ];

    private static readonly Dictionary<string, Func<TestGame, Vector2>> Things = new()
    {
        ["a building"] = game => game.PointOn(Hub.animNhakho.Node.Parent!),
        ["a plot"] = game => game.PointOn(game.Plot(2).Node),
        ["an animal"] = game => game.PointOn(game.Pen(Henhouse).convat[0].Node),
    };

    public static TheoryData<string, float> Cases()
    {
        var cases = new TheoryData<string, float>();
        foreach (string thing in Things.Keys)
        {
            foreach (float zoom in Zooms)
                cases.Add(thing, zoom);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quick_slide_within_the_slip_taps_and_one_beyond_it_pans_and_never_both(string thing, float zoom)
    {
        using var game = TestGame.AfterTutorial(level: 5, store => store.addCoin(50_000));
        game.Build(Henhouse, new Tile(7, 4));
        game.Run(1);
        var at = Things[thing](game);
        foreach (var (slide, end) in Slides)
        {
            Camera.Main.Size = zoom;
            game.Run(0.5);
            game.LookAt(at);
            game.Run(0.5);
            var view = Camera.Main.View;
            var press = Camera.Main.ToScreen(Things[thing](game));

            game.PressScreen(press);
            game.MoveToScreen(press + new Vector2(slide / 2f, 0));
            game.MoveToScreen(press + new Vector2(slide, 0));
            game.MoveToScreen(press + new Vector2(end, 0));
            // What a tap opens may bring the camera round to it; a pan is what moved it before the release.
            bool panned = Camera.Main.View != view;
            game.Release();
            game.Run(0.3);
            bool tapped = Until.showPanel || game.Widget("tool") is not null;
            Assert.False(tapped && panned, $"a slide of {slide} px to {end} both tapped and panned");
            Assert.True(tapped == slide < Gesture.SlipPixels, $"a slide of {slide} px to {end} tapped: {tapped}");
            // At its widest the whole farm is in view, and there may be nowhere to pan to.
            if (zoom < Zooms[^1])
                Assert.True(panned == slide >= Gesture.SlipPixels, $"a slide of {slide} px to {end} panned: {panned}");

            if (Until.showPanel)
                game.PressKey(Key.Back);
            Hub.RemoveBubble();
            game.Run(1);
        }
    }
}
