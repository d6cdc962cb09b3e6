namespace Master;

/// <summary>A description of an animation, made by <see cref="tw"/>. It may be run on any number of targets.</summary>
public abstract class TWAction(float duration, Ease ease = Ease.Linear)
{
    protected readonly float _duration = duration;
    protected Ease _ease = ease;
    protected int _loop;
    protected float _delay;

    /// <summary>Whether the action's value is added to where the target starts.</summary>
    protected virtual bool IsRelative => false;

    public TWAction SetDelay(float delay)
    {
        _delay = delay;
        return this;
    }

    /// <summary>0 and 1 play once; -1 repeats without end.</summary>
    public TWAction SetLoop(int loop)
    {
        _loop = loop;
        return this;
    }

    public TWAction SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Builds the tween, or null if the action has no form for this kind of target.</summary>
    public abstract Tween? ApplyTween(UiObject target);

    public virtual Tween? ApplyTween(Body target) => Tween.Pause(_duration);

    public abstract Tween? ApplyTween(Node target);

    public virtual void ApplySequence(TweenSequence sequence, Tween? tween) => sequence.Append(Required(tween));

    internal Tween Required(Tween? tween) =>
        tween ?? throw new NotSupportedException($"{GetType().Name} cannot run on this kind of target.");

    protected Tween Configured(Tween tween) => tween.SetDelay(_delay).SetEase(_ease).SetLoops(_loop);

    /// <summary>Hands on the eased progress, from 0 to 1.</summary>
    protected Tween Progress(object target, Action<float> apply) =>
        Configured(Tween.Value(0, 1, _duration, apply, target));

    /// <summary>Drives the axes that are 1 in <paramref name="axes"/>, and leaves the others to whoever else moves them.</summary>
    private protected Tween Drive(Channel channel, Vector3 value, Vector3 axes) =>
        Configured(
            Tween.Over(
                _duration,
                () =>
                {
                    var start = channel.Get();
                    var end = IsRelative ? start + value : value;
                    return t => channel.Set(Vector3.Lerp(channel.Get(), Vector3.Lerp(start, end, t), axes));
                },
                channel.Target
            )
        );

    private protected Tween Follow(Channel channel, Func<Vector3, Route> lay) =>
        Configured(Tween.Along(() => lay(channel.Get()), _duration, channel.Set, channel.Target));
}
