/*
 * Builds the tween actions that wait, call back, remove their target or chain other actions. An
 * action holds only its settings until an ApplyTween overload is given a target. The waiting ones
 * then return a pause, to which TWLater ties the call to make on completion. TWSequence asks its
 * children for their tweens and passes them to ApplySequence, where TWSeqCallback does its work,
 * since its ApplyTween has nothing to return.
 */
namespace Master;

internal sealed class TWDelay(float duration) : TWAction(duration)
{
    public override Tween ApplyTween(UiObject target) => Tween.Pause(_duration);

    public override Tween ApplyTween(Node target) => Tween.Pause(_duration);
}

/// <summary>Waits, then does one thing.</summary>
internal abstract class TWLater(float duration) : TWAction(duration)
{
    protected Tween Then(object target, Action action) =>
        Tween.Pause(_duration, target).SetDelay(_delay).OnComplete(action);
}

internal sealed class TWCallback(float duration, Action callback) : TWLater(duration)
{
    public override Tween ApplyTween(UiObject target) => Then(target, callback);

    public override Tween ApplyTween(Body target) => Then(target, callback);

    public override Tween ApplyTween(Node target) => Then(target, callback);
}

internal sealed class TWRemoveSelf(float duration) : TWLater(duration)
{
    public override Tween ApplyTween(UiObject target) => Then(target, target.Dispose);

    /// <summary>
    /// target.Node is read while the tween is being built, so the node found then is the one
    /// destroyed when the pause ends.
    /// </summary>
    public override Tween ApplyTween(Body target) => Then(target, target.Node.Destroy);

    public override Tween ApplyTween(Node target) => Then(target, target.Destroy);
}

/// <summary>A call that exists only as a step of a sequence.</summary>
internal sealed class TWSeqCallback(float duration, Action callback) : TWAction(duration)
{
    public override Tween? ApplyTween(UiObject target) => null;

    public override Tween? ApplyTween(Body target) => null;

    public override Tween? ApplyTween(Node target) => null;

    public override void ApplySequence(TweenSequence sequence, Tween? tween) =>
        sequence.AppendPause(_duration).AppendCall(callback);
}

internal sealed class TWSequence(TWAction[] actionList) : TWAction(duration: 0)
{
    public override Tween ApplyTween(UiObject target) => Build(target, action => action.ApplyTween(target));

    public override Tween ApplyTween(Node target) => Build(target, action => action.ApplyTween(target));

    private Tween Build(object target, Func<TWAction, Tween?> build)
    {
        var sequence = Tween.Sequence(target);
        // Children are built and added in array order before the sequence is returned, so whatever
        // a child reads in ApplyTween is read ahead of the earlier steps' playing.
        foreach (var action in actionList)
            action.ApplySequence(sequence, build(action));
        return Configured(sequence);
    }
}
