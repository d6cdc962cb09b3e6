namespace Tillbrook.Engine;

/// <summary>Changes something over time. It runs from the frame it is made in until it completes or is killed.</summary>
public sealed class Tween
{
    private readonly float seconds;
    private readonly Action<float> apply;
    private float elapsed;

    private Tween(float seconds, Action<float> apply, object? target)
    {
        this.seconds = seconds;
        this.apply = apply;
        Target = target;
        Game.Current.Tweens.Add(this);
    }

    /// <summary>What it acts on. The tween dies with a target that is a node.</summary>
    public object? Target { get; }
    public bool IsActive { get; private set; } = true;

    private Ease Ease { get; set; } = Ease.OutQuad;
    private Action? Completed { get; set; }

    public static Tween Value(float from, float to, float seconds, Action<float> set, object? target = null) =>
        new(seconds, t => set(float.Lerp(from, to, t)), target);

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set, object? target = null) =>
        new(seconds, t => set(Vector2.Lerp(from, to, t)), target);

    /// <summary>Moves a node to a world position.</summary>
    public static Tween Move(Node node, Vector2 to, float seconds) =>
        Value(node.Position, to, seconds, at => node.Position = at, node);

    /// <summary>Moves the camera, in place of any move it was making.</summary>
    public static Tween Move(Camera camera, Vector2 to, float seconds)
    {
        KillAll(camera);
        return Value(camera.Position, to, seconds, at => camera.Position = at, camera);
    }

    public static Tween Scale(Node node, Vector2 to, float seconds) =>
        Value(node.Scale, to, seconds, scale => node.Scale = scale, node);

    public static void KillAll(object target)
    {
        foreach (var tween in Game.Current.Tweens)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        Completed += action;
        return this;
    }

    /// <summary>Stops it where it is, without completing it.</summary>
    public void Kill() => IsActive = false;

    internal static void AdvanceAll(List<Tween> tweens)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            Log.Guard(tweens[i], static tween => tween.Advance(Time.Delta));
        tweens.RemoveAll(static tween => !tween.IsActive);
    }

    private void Advance(float delta)
    {
        if (Target is Node { IsDestroyed: true })
            Kill();
        if (!IsActive)
            return;
        elapsed += delta;
        IsActive = elapsed < seconds;
        apply(IsActive ? Ease.At(elapsed / seconds) : 1);
        if (!IsActive)
            Completed?.Invoke();
    }
}
