namespace Tillbrook.Engine;

/// <summary>Changes something over time. It runs from the frame it is made in until it completes or is killed.</summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    private float delay;
    private float waited;
    private int loops;
    private int roundsPlayed;
    private bool manual;
    private bool outlivesTarget;
    private Action? completed;

    private protected Tween(object? target)
    {
        Target = target;
        Game.Current.Tweens.Add(this);
    }

    /// <summary>What it acts on. The tween dies with a target that is a node.</summary>
    public object? Target { get; }
    public bool IsActive { get; private set; } = true;

    /// <summary>Called once when it ends, whether it completed or was killed.</summary>
    public Action? Ended { get; set; }

    /// <summary>A sequence has taken it over.</summary>
    internal bool IsStep { get; set; }

    private Ease Ease { get; set; } = Ease.OutQuad;

    public static void KillAll(object target)
    {
        var tweens = Game.Current.Tweens;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill();
        }
    }

    /// <summary>Makes room for so many at once, so that a burst of effects does not have to.</summary>
    public static void SetCapacity(int tweens, int sequences) => Game.Current.Tweens.EnsureCapacity(tweens + sequences);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>How often it plays from its start: 0 and 1 mean once; see also <see cref="Endless"/>.</summary>
    public Tween SetLoops(int count)
    {
        loops = count;
        return this;
    }

    /// <summary>From now on it moves only by <see cref="Advance"/>.</summary>
    public Tween SetManual()
    {
        manual = true;
        return this;
    }

    /// <summary>Lets it run to its end even if its node is destroyed.</summary>
    public Tween OutliveTarget()
    {
        outlivesTarget = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops it where it is, without completing it.</summary>
    public void Kill()
    {
        IsActive = false;
        (var ended, Ended) = (Ended, null);
        ended?.Invoke();
    }

    /// <summary>Moves it on. One that throws is killed, so that it fails once and not every frame.</summary>
    public void Advance(float seconds)
    {
        bool goesOn = false;
        try
        {
            goesOn = (outlivesTarget || Target is not Node { IsDestroyed: true }) && !Play(ref seconds);
        }
        finally
        {
            if (!goesOn)
                Kill();
        }
    }

    internal static void AdvanceAll(List<Tween> tweens)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { manual: false, IsStep: false })
                Log.Guard(tweens[i], static tween => tween.Advance(Time.Delta));
        }
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsStep);
    }

    /// <summary>Spends time, leaving what it does not need; true once it is over.</summary>
    internal bool Play(ref float seconds)
    {
        if (IsActive && !Spend(ref seconds, ref waited, delay))
            return false;
        while (IsActive)
        {
            float before = seconds;
            if (!PlayRound(ref seconds))
                return false;
            if (IsActive && loops >= 0 && ++roundsPlayed >= loops)
            {
                // A step stays alive, since its sequence may loop.
                IsActive = IsStep;
                completed?.Invoke();
                break;
            }
            RewindRound();
            if (loops < 0 && seconds == before)
                return false;
        }
        return true;
    }

    internal void Rewind()
    {
        (waited, roundsPlayed) = (0, 0);
        RewindRound();
    }

    private protected abstract bool PlayRound(ref float seconds);

    private protected abstract void RewindRound();

    /// <summary>Moves time from a budget into a span; true when the span is full.</summary>
    private static bool Spend(ref float budget, ref float spent, float span)
    {
        float missing = MathF.Max(span - spent, 0);
        bool full = budget >= missing;
        (spent, budget) = full ? (span, budget - missing) : (spent + budget, 0);
        return full;
    }

    private sealed class Timed(float length, Func<Action<float>> begin, object? target) : Tween(target)
    {
        private Action<float>? apply;
        private float elapsed;

        private protected override bool PlayRound(ref float seconds)
        {
            bool over = Spend(ref seconds, ref elapsed, length);
            (apply ??= begin())(over ? 1 : Ease.At(elapsed / length));
            return over;
        }

        private protected override void RewindRound() => elapsed = 0;
    }
}
