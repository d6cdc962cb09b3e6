/*
 * Tests what one frame does: the order of component hooks, coroutine waits, errors, saved
 * preferences and drawing. xUnit makes a new instance for each test, so each has its own
 * EngineRig, disposed when the test ends. Time passes only when a test steps or runs the rig, so a
 * check made between steps tells what happens at once from what waits for the frame.
 */
namespace Tillbrook.Tests.Engine;

public sealed class FrameTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var node = new Node { Active = false };
        var probe = node.Add(new Probe());
        Assert.Empty(probe.Heard);

        Scene.Root.Add(node);
        node.Active = true;
        Assert.Equal(["create", "enable"], probe.Heard);

        rig.Step();
        // Switching off and on is heard as disable and enable but brings no second start.
        node.Active = false;
        node.Active = true;
        node.Destroy();
        Assert.True(node.IsLive);
        rig.Step();
        Assert.Equal(["create", "enable", "start", "disable", "enable", "disable", "destroy"], probe.Heard);
        Assert.Null(Scene.Find<Probe>());
    }

    [Theory]
    [InlineData(0.017)]
    [InlineData(0.7)]
    [InlineData(50)]
    public void Chained_seconds_do_not_drift_whatever_the_frame_length(double frame)
    {
        int ticks = 0;
        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // Each wait must count from when the last one was due, not from the frame that
                // noticed it. At 0.7 a frame, waits rounded up to whole frames would last 1.4 and
                // give about 143 ticks; at 50 a frame, one step must resume the loop 50 times.
                yield return Wait.Seconds(1);
                ticks++;
            }
        }
        var probe = Scene.Root.AddChild().Add(new Probe());
        probe.Run(Tick());

        while (Time.Now < 200)
            rig.Step(frame);
        Assert.Equal(200, ticks);

        // Switching the node off ends its coroutine for good, so three more seconds add no tick.
        probe.Node.Active = false;
        probe.Node.Active = true;
        rig.Run(3);
        Assert.Equal(200, ticks);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        int updates = 0;
        Scene.Root.AddChild().Add(new Probe { EachFrame = () => throw new InvalidOperationException("broken") });
        Scene.Root.AddChild().Add(new Probe { EachFrame = () => updates++ });

        Assert.Contains("broken", Assert.Single(rig.Provoke(() => rig.Step())));
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Writes_are_saved_at_the_end_of_their_frame_and_again_after_a_failure()
    {
        // No frame ends between this write and the kill, so it is lost.
        Prefs.SetInt("lost", 1);
        rig.Restart(killed: true);
        Assert.False(Prefs.Has("lost"));

        rig.Save.DiskFull = true;
        Prefs.SetInt("coin", 5);
        rig.Run(3);
        Assert.Single(rig.LogLines, line => line.Contains("could not be saved"));

        rig.Save.DiskFull = false;
        // The value was not set again, so only a retry of the failed save can store it.
        rig.Run(1.1);
        rig.Restart(killed: true);
        Assert.Equal(5, Prefs.GetInt("coin"));
    }

    [Fact]
    public void Sprites_are_drawn_by_layer_order_and_depth_and_not_at_all_off_the_screen()
    {
        void Put(byte id, Layer layer, int order, float depth, float x = 0)
        {
            var node = Scene.Root.AddChild(at: new(x, 0));
            node.Depth = depth;
            node.Add(
                new Sprite
                {
                    Picture = Picture.Solid,
                    Layer = layer,
                    Order = order,
                    Color = new(id, 0, 0),
                }
            );
        }
        // The red channel carries the id. Sprites are added in the reverse of the expected order,
        // so the order of adding cannot pass for sorting.
        Put(4, Layer.Move, -9, 0);
        Put(3, Layer.Default, 1, -1);
        Put(2, Layer.Default, 1, 1);
        Put(1, Layer.Default, 0, -5);
        Put(9, Layer.Default, 0, 0, x: 50);

        Assert.Equal([1, 2, 3, 4], rig.Game.Draw().Quads.ToArray().Select(quad => (int)quad.Tint.R));
    }
}
