/*
 * Checks how Loom moves work to the main thread and how it limits background jobs. Queued work
 * runs only when the rig plays a frame, so the first two tests control time exactly through Step
 * and Run. The last one uses real threads, and so holds its jobs at a gate and waits with a time
 * limit.
 */
using sdk.utils;

namespace Tillbrook.Tests.Publishing;

public sealed class LoomTests
{
    /// <summary>
    /// An upper bound that turns a deadlock into a failed test; a normal run doesn't wait this
    /// long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Work_runs_in_order_a_frame_later_and_delayed_work_when_due()
    {
        using var rig = new EngineRig();
        var ran = new List<string>();
        Loom.QueueOnMainThread(() => ran.Add("late"), 2);
        Loom.QueueOnMainThread(() => ran.Add("overdue"), -1);
        // Work queued by running work must wait for the next frame, so "nested" is missing after
        // the first Step.
        Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(() => ran.Add("nested")));
        Loom.QueueOnMainThread(() => ran.Add("first"));
        // A delay that isn't a number counts as none, so this runs right after "first".
        Loom.QueueOnMainThread(() => ran.Add("second"), float.NaN);
        Assert.Empty(ran);

        rig.Step();
        // Undelayed work goes before delayed work that is due, so "overdue" comes last although it
        // was queued second.
        Assert.Equal(["first", "second", "overdue"], ran);
        // The delay of 2 seconds isn't over after 1.8 more, but it is after the further second
        // below.
        rig.Run(1.8f);
        Assert.Equal(["nested"], ran[3..]);
        rig.Run(1);
        Assert.Equal(["nested", "late"], ran[3..]);
    }

    [Fact]
    public void Work_that_fails_is_logged_and_the_rest_of_the_frame_still_runs()
    {
        using var rig = new EngineRig();
        var ran = new List<string>();
        Assert.Same(Loom.Current, Loom.Current);
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("broken callback"));
        Loom.QueueOnMainThread(() => ran.Add("reward"));
        // One failure in each queue, each followed by work that must still run.
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("broken timer"), -1);
        Loom.QueueOnMainThread(() => ran.Add("close"), -1);

        var logged = rig.Provoke(() => rig.Step());

        Assert.Equal(["reward", "close"], ran);
        Assert.Equal(2, logged.Count(line => line.Contains("broken")));
        Assert.Equal("Loom", Assert.Single(Scene.All<Loom>()).Node.Name);
    }

    [Fact]
    public void At_most_eight_jobs_run_however_many_threads_ask_and_a_failed_job_frees_its_slot()
    {
        // Three times the limit, so two thirds of the threads have to wait for a slot.
        const int Jobs = 3 * Loom.MaxThreads;
        using var rig = new EngineRig();
        using var gate = new ManualResetEventSlim();
        using var finished = new CountdownEvent(Jobs);
        var admitted = 0;
        Loom.Initialize();

        for (var i = 0; i < Jobs; i++)
            new Thread(Ask) { IsBackground = true }.Start();
        SpinWait.SpinUntil(() => Volatile.Read(ref admitted) >= Loom.MaxThreads, Patience);
        // Gives a thread beyond the limit time to slip through; otherwise the count might be read
        // too early to notice it.
        Thread.Sleep(50);
        var admittedWhileFull = Volatile.Read(ref admitted);
        gate.Set();

        // All jobs can finish only if each one that throws gives its slot to a waiting thread.
        Assert.True(finished.Wait(Patience));
        Assert.Equal(Loom.MaxThreads, admittedWhileFull);

        void Ask()
        {
            Loom.RunAsync(() =>
            {
                gate.Wait();
                finished.Signal();
                throw new InvalidOperationException();
            });
            // Reached only when RunAsync has returned, so the count shows that callers are held
            // back while all slots are taken.
            Interlocked.Increment(ref admitted);
        }
    }
}
