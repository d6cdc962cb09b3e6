/*
 * Runs tween actions on a UI text and on a scene node, steps the rig's clock past chosen moments
 * and checks what the targets look like then. The rig is a field initializer, so the game already
 * runs when the constructor asks for the UI root and the scene. Tweens start through RunTween or
 * RunTweenX, and nothing moves on until the rig steps. Callbacks count their calls, which shows
 * whether a stopped tween still fires.
 */
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class TweenActionTests : IDisposable
{
    private readonly EngineRig rig = new();
    private readonly UiText ui;
    private readonly Node node;

    public TweenActionTests()
    {
        SPlayer.CheckInit();
        LoadManager.AddUiPackage("Common");
        ui = UiRoot.Instance.AddChild(new UiText());
        // The starting values differ from one another and mostly from the defaults, so a tween
        // that writes to the wrong axis changes the text compared in the test.
        node = Scene.Root.Add(
            new Node
            {
                LocalPosition = new(1, 2),
                Depth = 3,
                DepthScale = 4,
                Rotation = 10,
            }
        );
    }

    /// <summary>
    /// The text lists position and depth, scale and depth scale, tilt and rotation. By adds to the
    /// start: MoveBy takes (1, 2) and depth 3 to (6, 8) and 4. Three loops of MoveByY end at 2 + 5
    /// = 7, not 17, because each loop starts over from the same place, while the steps of a
    /// sequence add up. ScaleTo with two factors also brings the depth scale from 4 to 1; ScaleBy
    /// leaves it.
    /// </summary>
    public static TheoryData<TWAction, string> NodeEnds =>
        new()
        {
            { tw.MoveTo(1, 5, 6), "<5, 6> 3, <1, 1> 4, <0, 0> 10" },
            { tw.MoveBy(1, 5, 6, 1), "<6, 8> 4, <1, 1> 4, <0, 0> 10" },
            { tw.MoveToZ(1, 9), "<1, 2> 9, <1, 1> 4, <0, 0> 10" },
            { tw.MoveByY(0.25f, 5).SetLoop(3), "<1, 7> 3, <1, 1> 4, <0, 0> 10" },
            { tw.ScaleTo(1, 2, 3), "<1, 2> 3, <2, 3> 1, <0, 0> 10" },
            { tw.ScaleBy(1, 2, 3), "<1, 2> 3, <3, 4> 4, <0, 0> 10" },
            { tw.RotateYTo(1, 45), "<1, 2> 3, <1, 1> 4, <0, 45> 10" },
            { tw.RotateZBy(1, 45), "<1, 2> 3, <1, 1> 4, <0, 0> 55" },
            { tw.Shake(1, 5), "<1, 2> 3, <1, 1> 4, <0, 0> 10" },
            { tw.Path(1, [new(0, 0, 0), new(7, 8, 9)], resolution: 0), "<7, 8> 9, <1, 1> 4, <0, 0> 10" },
            { tw.BezierFromTo(1, default, new(0, 0, 5), 0.2f, 1, 0.8f, 1, 1), "<0, 0> 5, <1, 1> 4, <0, 0> 10" },
            { tw.Sequence(tw.MoveByX(0.5f, 1), tw.MoveByX(0.5f, 1)), "<3, 2> 3, <1, 1> 4, <0, 0> 10" },
        };

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(NodeEnds))]
    public void An_action_drives_its_own_axes_of_a_node_and_no_others(TWAction action, string expected)
    {
        tw.RunTween(node, action);
        rig.Run(1.1);

        Assert.Equal(
            expected,
            FormattableString.Invariant(
                $"{node.LocalPosition} {node.Depth}, {node.Scale} {node.DepthScale}, {node.Tilt} {node.Rotation}"
            )
        );
    }

    [Theory]
    [InlineData(1, 15)]
    [InlineData(-1, -15)]
    public void A_curve_bends_to_the_side_it_is_told(int dir, float y)
    {
        // The control points lie at 20 and 80 along the line and 20 to the side, so halfway a
        // cubic curve is 3/8 * 20 + 3/8 * 20 = 15 away from it.
        tw.RunTween(ui, tw.BezierFromTo(1, 0, 0, 100, 0, 0.2f, 0.2f, 0.8f, 0.2f, dir));
        rig.Step(0.5);

        Assert.Equal(new(50, y), ui.Position);
    }

    /// <summary>
    /// Currency divides by 10000 and keeps three decimals: 10030 gives 1.003. The last digits 1, 3
    /// and 5 would show a loss from cutting off an inexact binary fraction. A mode outside the enum
    /// empties the text, brackets included.
    /// </summary>
    [Theory]
    [InlineData(NumberMode.Normal, 25000, "[25000]")]
    [InlineData(NumberMode.Thousand, 25000, "[25,000]")]
    [InlineData(NumberMode.Currency, 25000, "[2.500]")]
    [InlineData(NumberMode.Currency, 10010, "[1.001]")]
    [InlineData(NumberMode.Currency, 10030, "[1.003]")]
    [InlineData(NumberMode.Currency, 10050, "[1.005]")]
    [InlineData((NumberMode)9, 25000, "")]
    public void A_counter_ends_on_its_number(NumberMode mode, long to, string expected)
    {
        ui.Text = "?";
        currency.Currency.GenCurrency("US");
        tw.RunTween(ui, tw.TextIntFromTo(1, 0, to, mode, "[", "]"));
        rig.Step(1);

        Assert.Equal(expected, ui.Text);
    }

    [Fact]
    public void Disposing_or_stopping_ends_both_kinds_of_tween_without_their_callbacks()
    {
        int calls = 0;
        var call = tw.Callback(2, () => calls++);
        // Only the callback at 0.5 s is counted. The text removes itself at 1 s, before any 2 s
        // callback on it is due, and the node's two tweens are stopped at about 1.1 s.
        tw.RunTween(ui, tw.Sequence(tw.SeqCallback(0.5f, () => calls++), tw.RemoveSelf(0.5f), call));
        tw.RunTweenX(ui, call);
        tw.RunTween(node, call);
        tw.RunTweenX(node, call);
        rig.Run(1.1);

        tw.StopAllTween(node);
        tw.RunTween(ui, call);
        rig.Run(3);

        Assert.Equal((true, 1), (ui.IsDisposed, calls));
    }

    [Fact]
    public void A_manual_tween_that_clears_the_others_and_starts_a_new_one_breaks_nothing()
    {
        var body = node.Add(new Body());
        var restart = tw.Callback(() =>
        {
            tw.ClearAllTween();
            tw.RunTweenX(body, tw.MoveToX(1, 5));
        });
        // Started before the fade, so the clearing happens while both are running. Alpha staying 1
        // shows that the fade was dropped, and the body reaching x = 5 that the tween started
        // inside the callback survived.
        tw.RunTweenX(ui, restart);
        tw.RunTweenX(ui, tw.AlphaTo(1, 0));

        rig.Run(1.1);

        Assert.Equal((1, new Vector3(5, 2, 3)), (ui.Alpha, body.Position));
    }

    [Fact]
    public void A_rolling_number_passes_its_marks_with_a_pulse()
    {
        ui.Text = "Coins: {n}";
        TweenTool.RunTemplateValue(ui, 0, 1000, "n", duration: 1);
        Assert.True(rig.Shows("Coins: 0"));

        // The steps add up to 0.117, 0.298 and 1.008 s, so the number does not rise evenly: it is
        // at 200, then 800, then at its end.
        rig.Step(0.117);
        Assert.True(rig.Shows("Coins: 200") && ui.Scale.X > 1);
        rig.Step(0.181);
        Assert.True(rig.Shows("Coins: 800"));
        rig.Step(0.71);
        Assert.True(rig.Shows("Coins: 1000") && ui.Scale.X == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flying_coins_report_on_the_target_and_vanish(bool hop)
    {
        var layer = STopUILayer.instance["coins"];
        (ui.Position, ui.Size) = (new(1000, 20), new(100, 40));
        int arrived = 0;
        // The target's middle is (1000 + 50, 20 + 20). A coin must still be in the layer there
        // when the callback runs, so the report has to come before the coin is removed.
        void Arrive()
        {
            Assert.Contains(layer.Children, coin => Vector2.Distance(coin.Position, new(1050, 40)) < 0.1f);
            arrived++;
        }

        if (hop)
            TweenTool.ShowFlyAni2("ui://Common/CloseButton", layer, ui, 3, 200, 500, 40, Arrive);
        else
            TweenTool.ShowFlyAni("ui://Common/CloseButton", layer, ui, 3, 200, 500, 40, Arrive);
        // The first icon leaves after 0.05 s and one more every hundredth of a second.
        rig.Step(0.045);
        // The counts are taken at 0.045, 0.055, 0.065 and 0.075 s, halfway between launches, so
        // rounding cannot tip them.
        foreach (int launched in new[] { 0, 1, 2, 3 })
        {
            Assert.Equal(launched, layer.Children.Count);
            rig.Step(0.01);
        }
        rig.Run(2);

        Assert.Equal((3, 0), (arrived, layer.Children.Count));
    }
}
