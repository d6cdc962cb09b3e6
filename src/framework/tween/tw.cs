/*
 * Starts tweens on targets and keeps a ledger of them, so that they can be stopped by target. Each
 * RunTween builds the action's tween and passes it to Start, which files it under its target and
 * has it take itself off the list when it ends. RunTweenX does the same and then marks the tween
 * manual, so it advances only when UpdateTweenX is called. An ended, stopped or disposed target
 * loses its ledger entry through Stop.
 */
namespace Master;

/// <summary>
/// Runs tween actions. <c>RunTween</c> goes on whatever happens; <c>RunTweenX</c> stands still while the game is
/// paused. The tweens of a UI object die with it, callbacks and all.
/// </summary>
public static partial class tw
{
    private static readonly PerRun<Ledger> ledger = new(() => new());

    public static Tween RunTween(UiObject target, TWAction action) => Start(target, action, action.ApplyTween(target));

    public static Tween RunTween(Node target, TWAction action) => Start(target, action, action.ApplyTween(target));

    public static Tween RunTweenX(UiObject target, TWAction action) => MakeManual(RunTween(target, action));

    public static Tween RunTweenX(Node target, TWAction action) => MakeManual(RunTween(target, action));

    public static Tween RunTweenX(Body target, TWAction action) =>
        MakeManual(Start(target, action, action.ApplyTween(target)));

    public static void StopAllTween(UiObject target) => Stop(target);

    public static void StopAllTween(Node target) => Stop(target);

    public static void ClearAllTween()
    {
        // Walks a copy of the keys, as Stop takes entries out of the dictionary.
        foreach (object target in ledger.Value.ByTarget.Keys.ToList())
            Stop(target);
    }

    /// <summary>Advances the manual tweens in start order, those that start meanwhile included.</summary>
    public static void UpdateTweenX(float dt)
    {
        var manual = ledger.Value.Manual;
        // Count is read afresh on each pass, which lets in tweens added by callbacks. Finished
        // ones are removed only after the loop, so no index shifts under it.
        for (int i = 0; i < manual.Count; i++)
            Log.Guard((tween: manual[i], dt), static step => step.tween.Advance(step.dt));
        manual.RemoveAll(static tween => !tween.IsActive);
    }

    private static Tween Start(object target, TWAction action, Tween? built)
    {
        var tween = action.Required(built).OutliveTarget();
        if (!ledger.Value.ByTarget.TryGetValue(target, out var running))
        {
            ledger.Value.ByTarget[target] = running = [];
            (target as UiObject)?.Disposed += OnTargetRemovedFromStage;
        }
        running.Add(tween);
        tween.Ended = () =>
        {
            running.Remove(tween);
            // When the last tween ends, Stop drops the entry and the Disposed subscription with
            // it.
            if (running.Count == 0)
                Stop(target);
        };
        // A target disposed beforehand may not raise Disposed again, so its new tween is killed at
        // once.
        if (target is UiObject { IsDisposed: true })
            Stop(target);
        return tween;
    }

    private static Tween MakeManual(Tween tween)
    {
        ledger.Value.Manual.Add(tween.SetManual());
        return tween;
    }

    private static void OnTargetRemovedFromStage(UiObject target) => Stop(target);

    private static void Stop(object target)
    {
        // The entry goes first, so a nested Stop for this target finds nothing and returns.
        if (!ledger.Value.ByTarget.Remove(target, out var running))
            return;
        (target as UiObject)?.Disposed -= OnTargetRemovedFromStage;
        foreach (var tween in running)
        {
            // Cleared before the kill, so the handler cannot change the list being walked.
            tween.Ended = null;
            tween.Kill();
        }
    }

    private sealed class Ledger
    {
        public Dictionary<object, List<Tween>> ByTarget { get; } = [];
        public List<Tween> Manual { get; } = [];
    }
}
