/*
 * Scales and fades a target by driving one of its Channels, where the relative kind of scaling
 * differs from the absolute one only in IsRelative.
 */
namespace Master;

internal class TWScaleTo(float duration, Vector3 scale, bool isScaleZ, Ease ease) : TWAction(duration, ease)
{
    public override Tween ApplyTween(UiObject target) => Drive(Channel.Scale(target), scale, Vector3.One);

    /// <summary>
    /// Without isScaleZ the mask is (1, 1, 0), which leaves the node's DepthScale alone.
    /// </summary>
    public override Tween ApplyTween(Node target) => Drive(Channel.Scale(target), scale, Channel.Plane(isScaleZ));
}

internal sealed class TWScaleBy(float duration, Vector3 scale, bool isScaleZ, Ease ease)
    : TWScaleTo(duration, scale, isScaleZ, ease)
{
    /// <summary>
    /// The value is added, not multiplied: a start of 1 and a value of 0.5 end at 1.5.
    /// </summary>
    protected override bool IsRelative => true;
}

/// <summary>Fades a UI object; on a scene node it only takes time.</summary>
internal sealed class TWAlphaTo(float duration, float alpha, Ease ease) : TWAction(duration, ease)
{
    public override Tween ApplyTween(UiObject target) => Drive(Channel.Alpha(target), new(alpha), Vector3.One);

    public override Tween ApplyTween(Node target) => Configured(Tween.Pause(_duration, target));
}
