namespace Tillbrook.Farm;

/// <summary>A layer that drifts with the camera, so that it seems to lie at another height than the ground.</summary>
public sealed class MoveBgr : Component
{
    /// <summary>The shares of the camera's sideways and upward motion that it follows add up to this.</summary>
    private const float BothShares = 0.5f;

    /// <summary>Where it started.</summary>
    private Vector2 starpos;

    /// <summary>The share of the camera's sideways motion that it follows.</summary>
    public required float parallaxEff { get; init; }

    protected override void OnStart() => starpos = Node.Position;

    protected override void OnFixedUpdate() =>
        Node.Position = starpos + Camera.Main.Position * new Vector2(parallaxEff, BothShares - parallaxEff);
}
