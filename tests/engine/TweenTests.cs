/*
 * Tests tweens, sequences, eases and routes by stepping the rig by chosen lengths and reading what
 * the callbacks left behind. Lengths are picked so that one step crosses several parts of a
 * sequence, or stops inside one.
 */
namespace Tillbrook.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, ease.At(0), 1e-5f);
            Assert.Equal(1, ease.At(1), 1e-5f);
            // Neighbouring samples may differ by 0.05 at most, so a steep ease passes and a jump
            // does not.
            for (int i = 0; i < 1000; i++)
                Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f);
        }
    }

    [Fact]
    public void A_looping_sequence_waits_once_and_carries_spare_time_from_step_to_step()
    {
        (float value, int calls, int completions) = (-1, 0, 0);
        var sequence = Tween
            .Sequence()
            .Append(Tween.Value(0, 10, 1, to => value = to).SetEase(Ease.Linear).SetDelay(1))
            .AppendCall(() => calls++)
            .SetLoops(2)
            .SetDelay(0.5f)
            .OnComplete(() => completions++);

        // The sequence's 0.5 and the tween's 1 make a wait of 1.5, so at 1.25 the value is
        // untouched.
        rig.Step(1.25);
        Assert.Equal(-1, value);
        // At 4.0 the first round has ended at 2.5 and the second has waited until 3.5, so the
        // value is halfway. If the 0.5 were waited again, it would only be starting.
        rig.Step(2.75);
        Assert.Equal((5, 1, 0), (value, calls, completions));
        rig.Step(30);
        rig.Step();
        Assert.Equal((10, 2, 1, false), (value, calls, completions, sequence.IsActive));
    }

    [Fact]
    public void A_step_that_kills_its_sequence_stops_the_rest()
    {
        var heard = new List<string>();
        var sequence = Tween.Sequence();
        sequence.AppendCall(sequence.Kill).AppendCall(() => heard.Add("step")).OnComplete(() => heard.Add("complete"));
        // Ended is heard even after a kill; OnComplete is not.
        sequence.Ended = () => heard.Add("ended");

        rig.Run(0.1);

        Assert.Equal(["ended"], heard);
    }

    [Fact]
    public void An_endless_tween_of_no_length_does_not_hang_and_one_that_throws_fails_once()
    {
        // Rounds of no length use up no time, so finishing all that are due in a frame would never
        // end.
        var endless = Tween.Pause(0).SetLoops(Tween.Endless);
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());

        Assert.Single(rig.Provoke(() => rig.Run(0.1)));
        Assert.True(endless.IsActive);
    }

    [Theory]
    [InlineData(PathType.Linear, 0.75f, 30, 0)]
    [InlineData(PathType.CatmullRom, 1, 30, 10)]
    [InlineData(PathType.CubicBezier, 1, 30, 10)]
    public void A_route_is_followed_at_an_even_speed(PathType type, float share, float x, float y)
    {
        var route = Route.Through(default, [new(5, 0, 0), new(30, 0, 0), new(30, 10, 0)], type, resolution: 20);

        Assert.Equal(0, Vector3.Distance(new(x, y, 0), route.At(share)), 0.01f);
        // Near its start the route runs almost straight from the origin, so distance from there
        // stands for distance travelled.
        Assert.Equal(route.At(0.05f).Length() * 2, route.At(0.1f).Length(), 0.05f);
    }
}
