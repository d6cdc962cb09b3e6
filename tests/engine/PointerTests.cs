/*
 * Tests how pointer input finds its target and what it does there: presses, clicks, drags, sensor
 * contacts, scrolling and the camera. Scene targets come from Target, whose Probe lists the events
 * it hears, while widgets mostly count clicks. Tests often run for Gesture.SettleSeconds before a
 * press, because a press soon after a change on screen can be judged differently. Positions given
 * to the rig are world positions, so points on a canvas are converted first.
 */
namespace Tillbrook.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_press_goes_to_a_widget_before_a_collider_and_to_the_least_deep_collider()
    {
        var near = Target(default, depth: -1);
        var far = Target(default, depth: 1);
        var cover = Scene.Root.Add(Canvas.ForScreen("ui")).AddChild(size: new(100, 100));
        int clicks = 0;
        cover.Add(new Button()).Clicked += () => clicks++;

        rig.Run(Gesture.SettleSeconds);
        rig.Tap(default);
        cover.Active = false;
        rig.Run(Gesture.SettleSeconds);
        // The cover is off now, so the press falls to the colliders. The pointer leaves the target
        // before the release, which is why near hears no click.
        rig.Press(default);
        rig.DragTo(new(3, 0));
        rig.Release();

        Assert.Equal(1, clicks);
        Assert.Equal(["press", "release"], near.Heard);
        Assert.Empty(far.Heard);
    }

    [Fact]
    public void The_second_press_of_a_double_click_that_finds_something_else_there_goes_nowhere_but_a_drag_still_goes()
    {
        var under = Target(default);
        var dragged = under.Node.Add(new DragProbe());
        var cover = Scene.Root.Add(Canvas.ForScreen("ui")).AddChild(size: new(100, 100));
        // The first tap hides the cover, so a second press at the same point meets the target
        // underneath.
        cover.Add(new Button()).Clicked += () => cover.Active = false;
        rig.Run(Gesture.SettleSeconds);

        rig.Tap(default);
        // Half the settling time keeps the next press close enough to the first tap to count as
        // its second half. The target must hear nothing of it, though a drag begun there still
        // reaches DragProbe.
        rig.Run(Gesture.SettleSeconds / 2);
        rig.Press(default);
        rig.DragTo(new(0.5f, 0));
        rig.Release();
        rig.Tap(default);
        Assert.Empty(under.Heard);
        Assert.True(dragged.Moves > 0);

        // Once the full time has passed, the same tap is a fresh one and is heard whole.
        rig.Run(Gesture.SettleSeconds);
        rig.Tap(default);
        Assert.Equal(["press", "release", "click"], under.Heard);
    }

    /// <summary>
    /// Counts drag moves beside a Probe on the same node, since Probe does not handle drags.
    /// </summary>
    private sealed class DragProbe : Component, IDragHandler
    {
        public int Moves { get; private set; }

        public void OnDrag(PointerEvent pointer) => Moves++;
    }

    [Fact]
    public void A_widget_still_popping_in_takes_a_press_anywhere_it_will_stand()
    {
        var popup = Scene.Root.Add(Canvas.ForScreen("ui")).AddChild(size: new(200, 200));
        var probe = popup.Add(new Probe());
        popup.CatchesPointer = true;
        // The box is taken before the pose shrinks the popup. At 0.3 of its size about the same
        // centre, it would span only 0.35 to 0.65 of this box, so a tap at 0.9 lands where nothing
        // is drawn yet.
        var rest = popup.WorldBox;
        popup.Pose = Pose.Rest with { Scale = new(0.3f) };
        rig.Step();
        // Drops the hooks heard while the popup came on, leaving only the tap's events.
        probe.Heard.Clear();

        rig.Tap(rest.PointAt(new(0.9f, 0.9f)));
        Assert.Equal(["press", "release", "click"], probe.Heard);
    }

    [Fact]
    public void A_tap_on_a_button_that_grows_away_under_the_pointer_clicks_it_but_sliding_off_does_not()
    {
        var popup = Scene.Root.Add(Canvas.ForScreen("ui")).AddChild(size: new(400, 400));
        var button = popup.AddChild(at: new(120, 0), size: new(80, 80));
        int clicks = 0;
        button.Add(new Button { Animates = false }).Clicked += () => clicks++;

        popup.Scale = new(0.5f);
        // It has changed in the first frame, so it settles a frame later.
        rig.Run(Gesture.SettleSeconds + EngineRig.FrameSeconds);
        // At half scale the button's centre is 60 from the popup's and its half width is 20. At
        // full scale it covers 80 to 160, so the unmoved pointer at 60 is off it by the release
        // and must still click.
        rig.Press(button.WorldBox.Centre);
        popup.Scale = Vector2.One;
        rig.Step();
        rig.Release();
        Assert.Equal(1, clicks);

        rig.Run(Gesture.SettleSeconds);
        rig.Press(button.WorldBox.Centre);
        // Here the pointer itself moves two button heights away, so the release is no click and
        // the count stays at 1.
        rig.DragTo(button.WorldBox.Centre + new Vector2(0, button.WorldBox.Height * 2));
        rig.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_sensor_swept_within_one_short_frame_touches_everything_on_its_way()
    {
        var row = Enumerable.Range(0, 5).Select(x => Target(new(x, 0))).ToList();
        var aside = Target(new(2, 1));
        var token = Scene.Root.AddChild(at: new(-2, 0));
        token.Add(new Collider(Shape.Circle(0.1f)) { IsSensor = true });
        // Lets the token be seen at its starting place, so the jump that follows counts as a sweep
        // from there.
        rig.Step();

        token.Position = new(6, 0);
        // The jump of 8 units happens in a single millisecond. The longer run after it gives the
        // contacts time to be reported and ended.
        rig.Step(0.001);
        rig.Run(0.1);

        Assert.All(row, plot => Assert.Equal(["contact", "parted"], plot.Heard));
        Assert.Empty(aside.Heard);
    }

    [Fact]
    public void A_new_sensor_swept_round_a_corner_before_a_fixed_step_touches_all_on_its_way_and_nothing_it_cut_across()
    {
        var onTheWay = new[] { new Vector2(0, 0), new(2, 0), new(2, -2) }.Select(at => Target(at)).ToList();
        var cutAcross = Target(new(1, -1));
        var token = Scene.Root.AddChild(at: new(-1, 0));
        var sensor = token.Add(new Collider(Shape.Circle(0.1f)) { IsSensor = true });

        // No step comes before these calls, so the path has to start where the sensor was placed.
        // It runs along y = 0 to x = 2 and then down; a straight line from start to end would pass
        // (0.5, -1), close to the target that must stay untouched.
        sensor.SweepTo(new(2, 0));
        sensor.SweepTo(new(2, -2));
        rig.Step(0.001);
        rig.Run(0.1);

        // Only the first event is checked, because the sensor comes to rest on the last target and
        // need not part from it.
        Assert.All(onTheWay, target => Assert.Equal("contact", target.Heard.FirstOrDefault()));
        Assert.Empty(cutAcross.Heard);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_on_without_clicking_its_rows()
    {
        var view = Scene.Root.Add(Canvas.ForScreen("ui")).AddChild(size: new(300, 300));
        var content = view.AddChild(size: new(300, 3000));
        int clicks = 0;
        content.Add(new Button { Animates = false }).Clicked += () => clicks++;
        var list = view.Add(new ScrollView { Content = content });

        // The button fills the whole content, so the drag begins on it and would click it if
        // scrolling did not take the press over. The drag covers 200 units, which the offset at
        // release must roughly match.
        rig.Drag(view.ToWorld(new(0, 100)), view.ToWorld(new(0, -100)));
        float atRelease = list.Offset;
        rig.Run(3);

        Assert.InRange(atRelease, 195, 240);
        // The list glides on by itself after the release, and within the three seconds its
        // velocity comes down to exactly zero.
        Assert.True(list.Offset > atRelease + 100);
        Assert.Equal((0, 0), (clicks, list.Velocity));
    }

    [Fact]
    public void The_camera_pans_and_zooms_inside_the_map_unless_it_is_frozen()
    {
        var map = Rect.Around(default, new(24, 14));
        Scene
            .Root.AddChild()
            .Add(
                new TouchCamera
                {
                    Bounds = map,
                    SmallestSize = 3,
                    LargestSize = 5,
                }
            );

        // Drags 16 units to the left, more than the map allows. The map is 24 wide around zero, so
        // the view's right edge must stop at 12.
        rig.Drag(new(8, 0), new Vector2(-8, 0));
        rig.Run(1);
        Assert.Equal(map.Max.X, Camera.Main.View.Max.X, 0.001f);

        rig.Wheel(20);
        rig.Run(1);
        Assert.Equal(3, Camera.Main.Size);

        // The claim has no owner, so it holds until the using gives it back at the end of the
        // test. While it is held, neither drag nor wheel may change the view.
        using var dialog = ScreenHolder.Take(HoldKind.Dialog, null);
        Assert.True(TouchCamera.checkCamFollow);
        var view = Camera.Main.View;
        rig.Drag(view.Centre, view.Centre + Vector2.One);
        rig.Wheel(-5);
        Assert.Equal(view, Camera.Main.View);
    }

    private Probe Target(Vector2 at, float depth = 0)
    {
        var node = Scene.Root.AddChild(at: at);
        node.Depth = depth;
        node.Add(new Collider(Shape.Diamond(new(0.9f, 0.45f))));
        var probe = node.Add(new Probe());
        // A frame passes so that the create, enable and start hooks are heard and then cleared.
        // Each call therefore moves time on by one frame.
        rig.Step();
        probe.Heard.Clear();
        return probe;
    }
}
