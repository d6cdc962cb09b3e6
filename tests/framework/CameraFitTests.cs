/*
 * Checks that the camera and its followers share one scale, taken from the screen's height at a
 * width of 1080. Height 2400 gives 2400 / 1920 = 1.25; 720 stays at 1, and 3240 is held to 1.5
 * instead of 1.6875.
 */
using Master;

namespace Tillbrook.Tests.Framework;

public class CameraFitTests
{
    [Theory]
    [InlineData(720, 1)]
    [InlineData(1920, 1)]
    [InlineData(2400, 1.25f)]
    [InlineData(3240, 1.5f)]
    public void A_tall_screen_widens_the_view_and_scales_followers_whenever_they_start(int height, float scale)
    {
        using var rig = new EngineRig(setup => setup with { ScreenSize = new Vector2(1080, height) });
        var early = AddFollower();
        var lens = Scene.Root.AddChild().Add(new PerspectiveCamera { FieldOfView = 60, Distance = 10 });
        lens.Node.Add(new SCameraAdjust());
        rig.Step();
        var late = AddFollower();
        rig.Step();

        // The size is half the view's height at distance 10, so the angle halves: scale 1.25 makes
        // 75 degrees, hence tan 37.5.
        Assert.Equal(10 * Math.Tan(double.DegreesToRadians(30 * scale)), Camera.Main.Size, tolerance: 0.001);
        Assert.All([early, late], node => Assert.Equal(new Vector2(2 * scale), node.Scale));
    }

    private static Node AddFollower() =>
        Scene.Root.Add(new Node { Scale = new Vector2(2) }).Add(new SFieldOfViewSyncScale()).Node;
}
