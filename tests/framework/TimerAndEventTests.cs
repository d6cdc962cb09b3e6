/*
 * Steps timers by hand and emits events, then checks which callbacks ran and in what order.
 * Callbacks append letters to the string heard, which the tests compare with the expected order.
 * xUnit makes a new instance for each case, so no timer, listener or letter carries over. Several
 * callbacks change the very timers or listeners being walked.
 */
using Master;

namespace Tillbrook.Tests.Framework;

public class TimerTests
{
    private readonly STimer timer = new();
    private string heard = "";

    /// <summary>
    /// One character stands for one step: x if the timer fired, - if not. A step of 3.2 s at an
    /// interval of 1 makes three firings due, and they are paid out one a step, the last two in
    /// steps of length 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 0.5f, 0.5f, 5 }, "-x-")]
    [InlineData(1, 2, new[] { 1f, 1, 1 }, "xx-")]
    [InlineData(0, -1, new[] { 0.1f, 0.1f, 0.1f }, "-xx")]
    [InlineData(1, -1, new[] { 3.2f, 0, 0, 0 }, "xxx-")]
    public void A_timer_fires_at_most_once_a_step(float interval, int runs, float[] steps, string expected)
    {
        timer.SetTimer(interval, () => heard += "x", "k", runs);
        for (int i = 0; i < steps.Length; i++)
        {
            timer.Update(steps[i]);
            heard = heard.PadRight(i + 1, '-');
        }

        Assert.Equal(expected, heard);
        Assert.Equal(runs < 0, timer.HasTimer("k"));
    }

    [Fact]
    public void Setting_a_live_key_restarts_its_timer_but_leaves_it_paused()
    {
        timer.SetTimer(5, () => heard += "old", "k", -1);
        timer.Update(4);
        timer.PauseTimerByKey("k");
        timer.SetTimer(5, () => heard += "new", "k", -1);
        timer.Update(9);
        Assert.Equal((1, 5f), (timer.Count, timer.GetLeftTime("k")));

        timer.ResumeTimerByKey("k");
        timer.CallTimer("k");
        timer.Update(0);
        Assert.Equal("new", heard);
    }

    [Fact]
    public void A_listener_may_add_remove_and_renew_timers()
    {
        timer.SetTimer(1, Rearrange, "first", 1);
        timer.SetTimer(1, () => heard += "B", "second", 1);

        timer.Update(1);
        Assert.Equal("", heard);
        timer.Update(1);
        Assert.Equal(("A", 0), (heard, timer.Count));

        // Runs while both timers are due. Removing second before its turn keeps B silent, and
        // first is renewed under its own key, so the end of its single run must not delete the new
        // timer.
        void Rearrange()
        {
            timer.RemoveTimer("second");
            timer.SetTimer(1, () => heard += "A", "first", 1);
            timer.SetTimer(1, () => heard += "C", "third", 1);
            timer.RemoveTimer("third");
        }
    }
}

public class EventTests
{
    private readonly SEventDispatch<int> events = new();
    private string heard = "";

    [Fact]
    public void An_owner_removed_during_an_emission_loses_all_its_callbacks()
    {
        events.Add("a", 0, () => Hear("A", () => events.Remove("b")));
        events.Add("b", 0, () => Hear("B"));
        events.Add("b", 2, () => Hear("B"));
        events.Add("c", 0, () => Hear("C", () => events.Remove("c")));

        // The first 0 gives A and C and removes b and c, so 2 finds nobody, 7 never had a
        // listener, and the last 0 gives only A.
        foreach (int id in new[] { 0, 2, 7, 0 })
            events.EmitEvent(id);

        Assert.Equal("ACA", heard);
    }

    [Theory]
    [InlineData(true, "ABD")]
    [InlineData(false, "A")]
    public void A_callback_added_during_an_emission_is_called_unless_the_last_one_added_it(bool withB, string expected)
    {
        events.Add("a", 0, () => Hear("A", () => events.Add("d", 0, () => Hear("D"))));
        if (withB)
            events.Add("b", 0, () => Hear("B"));

        events.EmitEvent(0);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_call_on_an_event_being_walked_waits_even_if_another_event_is_called_meanwhile()
    {
        var list = new SLockList<int, string>();
        list.Add(this, 0, "a");
        list.Add(this, 0, "b");
        list.Add(this, 1, "z");

        // The nested call on 0 waits until b is done, and its capitals tell it apart; the nested
        // call on 1 runs at once. Hence a, z, b, A, B.
        list.Call(0, name => Hear(name, name == "a" ? CallBoth : null));

        Assert.Equal("azbAB", heard);

        void CallBoth()
        {
            list.Call(0, name => Hear(name.ToUpperInvariant()));
            list.Call(1, name => Hear(name));
        }
    }

    private void Hear(string name, Action? then = null)
    {
        heard += name;
        then?.Invoke();
    }
}
