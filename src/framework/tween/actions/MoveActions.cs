/*
 * Moves a target by driving its position Channel, with a mask that chooses the axes; the
 * subclasses supply only the mask and whether the value is added to the start.
 */
namespace Master;

internal abstract class TWMove(float duration, Vector3 position, Vector3 axes, Ease ease) : TWAction(duration, ease)
{
    /// <summary>The axes it drives on a UI object.</summary>
    protected virtual Vector3 UiAxes => axes;

    public override Tween ApplyTween(UiObject target) => Drive(Channel.Position(target), position, UiAxes);

    public override Tween ApplyTween(Body target) => Drive(Channel.Position(target), position, axes);

    public override Tween ApplyTween(Node target) => Drive(Channel.Position(target), position, axes);
}

internal class TWMoveTo(float duration, Vector3 position, bool isMoveZ, Ease ease)
    : TWMove(duration, position, Channel.Plane(isMoveZ), ease)
{
    /// <summary>
    /// On a UI object the depth is driven too, whatever isMoveZ says.
    /// </summary>
    protected override Vector3 UiAxes => Vector3.One;
}

internal sealed class TWMoveBy(float duration, Vector3 position, bool isMoveZ, Ease ease)
    : TWMoveTo(duration, position, isMoveZ, ease)
{
    protected override bool IsRelative => true;
}

/// <summary>
/// The value fills all three components and the mask lets one through, so moves on different axes
/// can run on one target together.
/// </summary>
internal class TWMoveAxisTo(float duration, float value, Axis axis, Ease ease)
    : TWMove(duration, new(value), Channel.Only(axis), ease);

internal sealed class TWMoveAxisBy(float duration, float value, Axis axis, Ease ease)
    : TWMoveAxisTo(duration, value, axis, ease)
{
    protected override bool IsRelative => true;
}
