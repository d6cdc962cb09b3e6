namespace Tillbrook.Farm;

/// <summary>A round bubble with an icon over a factory, the well, a pet or a tree, which does one thing when tapped.</summary>
public sealed class MouseDownObjThuhoachNhamay : Tappable
{
    public required Sprite Icon { get; init; }
    public required Collider Collider { get; init; }

    /// <summary>What a tap does; set by whoever shows the bubble.</summary>
    public Action? Tapped { get; set; }

    public void Offer(Picture icon, Action tapped) => (Icon.Picture, Tapped) = (icon, tapped);

    protected override void OnTap() => Tapped?.Invoke();

    // It must not take a press that is meant for an object being placed underneath.
    protected override void OnUpdate() => Collider.Enabled = !Until.checkInstanceObj && !Until.moveObj;
}
