namespace Tillbrook.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    private const string Hidden = "hidden";

    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A control that slides 180 down when hidden and back up when shown, as the HUD's buttons do.</summary>
    private static (Node Node, Animator Animator) Slider()
    {
        var node = Scene.Root.AddChild("slider");
        var animator = node.Add(new Animator { Bools = { [Hidden] = ("slide-down", "slide-up") } });
        return (node, animator);
    }

    [Fact]
    public void A_bool_set_and_set_back_within_a_frame_plays_nothing()
    {
        var (node, animator) = Slider();
        animator.SetBool(Hidden, true);
        rig.Run(1);
        Assert.Equal(180, node.Pose.Offset.Y);

        // Two pieces of code settle the control in turn within one frame: it stays where it was.
        for (int frame = 0; frame < 30; frame++)
        {
            animator.SetBool(Hidden, false);
            animator.SetBool(Hidden, true);
            rig.Step();
            Assert.Equal(180, node.Pose.Offset.Y);
        }
        Assert.True(animator.GetBool(Hidden));

        // A change that stands plays its clip from the frame it was made in.
        animator.SetBool(Hidden, false);
        rig.Step();
        Assert.Equal(180, node.Pose.Offset.Y, 1);
        rig.Run(1);
        Assert.Equal(0, node.Pose.Offset.Y);
    }

    [Fact]
    public void A_control_that_comes_on_hidden_stands_hidden_from_its_first_frame()
    {
        var (node, animator) = Slider();
        node.Active = false;
        animator.SetBool(Hidden, true);
        rig.Step();

        node.Active = true;
        for (int frame = 0; frame < 30; frame++)
        {
            rig.Step();
            Assert.Equal(180, node.Pose.Offset.Y);
        }

        animator.SetBool(Hidden, false);
        rig.Run(1);
        Assert.Equal(0, node.Pose.Offset.Y);
    }
}
