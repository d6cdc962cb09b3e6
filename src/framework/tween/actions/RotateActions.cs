/*
 * Turns a target to an angle or by an angle. A UI object has a single rotation, so the axis makes
 * no difference to it, while on a scene node NodeAxis picks the component of the rotation Channel
 * to drive. The relative kinds only switch on IsRelative, which makes Drive add the angle to the
 * starting one.
 */
namespace Master;

/// <summary>Turns a UI object. For a scene node, use a kind that names the axis.</summary>
internal class TWRotateTo(float duration, float rotation, Ease ease) : TWAction(duration, ease)
{
    protected virtual Axis? NodeAxis => null;

    /// <summary>
    /// Angles are blended as plain numbers without wrapping, so going from 350 to 10 turns back
    /// through 180.
    /// </summary>
    public override Tween ApplyTween(UiObject target) => Drive(Channel.Rotation(target), new(rotation), Vector3.One);

    /// <summary>
    /// Without an axis the result is null, which Required rejects with an exception when the action
    /// is in a sequence.
    /// </summary>
    public override Tween? ApplyTween(Node target) =>
        NodeAxis is { } axis ? Drive(Channel.Rotation(target), new(rotation), Channel.Only(axis)) : null;
}

internal sealed class TWRotateBy(float duration, float rotation, Ease ease) : TWRotateTo(duration, rotation, ease)
{
    /// <summary>
    /// From 30, a rotation of 90 ends at 120.
    /// </summary>
    protected override bool IsRelative => true;
}

internal class TWRotateXTo(float duration, float rotation, Ease ease) : TWRotateTo(duration, rotation, ease)
{
    protected override Axis? NodeAxis => Axis.X;
}

internal sealed class TWRotateXBy(float duration, float rotation, Ease ease) : TWRotateXTo(duration, rotation, ease)
{
    protected override bool IsRelative => true;
}

internal class TWRotateYTo(float duration, float rotation, Ease ease) : TWRotateTo(duration, rotation, ease)
{
    protected override Axis? NodeAxis => Axis.Y;
}

internal sealed class TWRotateYBy(float duration, float rotation, Ease ease) : TWRotateYTo(duration, rotation, ease)
{
    protected override bool IsRelative => true;
}

internal class TWRotateZTo(float duration, float rotation, Ease ease) : TWRotateTo(duration, rotation, ease)
{
    protected override Axis? NodeAxis => Axis.Z;
}

internal sealed class TWRotateZBy(float duration, float rotation, Ease ease) : TWRotateZTo(duration, rotation, ease)
{
    protected override bool IsRelative => true;
}
