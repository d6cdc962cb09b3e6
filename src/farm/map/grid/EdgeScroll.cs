namespace Tillbrook.Farm;

/// <summary>Carries the camera along while something is dragged near the window's edge.</summary>
internal static class EdgeScroll
{
    /// <summary>The width of the band that scrolls, as a share of the window's height.</summary>
    private const float Band = 0.09f;

    /// <summary>The speed at the very edge, in heights of the view a second.</summary>
    private const float TopSpeed = 0.9f;

    /// <summary>Moves the camera for one frame, the faster the deeper the pointer is in the band.</summary>
    public static void Step()
    {
        var camera = Camera.Main;
        float band = Band * camera.View.Height;
        var calm = camera.View.Grow(-band);
        var depth = (Input.World - Vector2.Clamp(Input.World, calm.Min, Vector2.Max(calm.Min, calm.Max))) / band;
        camera.Position += Vector2.Clamp(depth, -Vector2.One, Vector2.One) * TopSpeed * camera.View.Height * Time.Delta;
    }
}
