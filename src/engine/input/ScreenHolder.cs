namespace Tillbrook.Engine;

/// <summary>What takes the screen from the map while it lasts.</summary>
public enum HoldKind
{
    /// <summary>A dialog or panel: nothing behind it answers.</summary>
    Dialog,

    /// <summary>A tray or bubble to choose from, such as the seeds of a plot.</summary>
    Picker,

    /// <summary>Something bought or lifted that waits for its place; the map may still be looked around.</summary>
    Placing,

    /// <summary>Something that follows the finger: a token, or a building being carried.</summary>
    Drag,
}

/// <summary>
/// A claim on the screen, given back by disposing it. It is given back also when its owner stops running (its object
/// deactivated or destroyed), so a claim cannot outlive what made it.
/// </summary>
public sealed class Hold : IDisposable
{
    private readonly Action? cancel;

    internal Hold(HoldKind kind, Component? owner, Action? cancel)
    {
        Kind = kind;
        Owner = owner;
        this.cancel = cancel;
    }

    public HoldKind Kind { get; }

    /// <summary>Whose it is; null for one given back only by disposing it.</summary>
    public Component? Owner { get; }

    /// <summary>Not yet given back.</summary>
    public bool IsHeld { get; private set; } = true;

    /// <summary>Whether it ends at the back key, and when a dialog comes over it (see <see cref="ScreenHolder.Take"/>).</summary>
    public bool Cancels => cancel is not null;

    /// <summary>Gives the screen back. Safe to call again.</summary>
    public void Dispose()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        Game.CurrentOrNull?.Holds.Forget(this);
    }

    /// <summary>Ends what holds it, as its own gesture would have ended with nothing done, and gives it back.</summary>
    internal void Cancel()
    {
        if (!IsHeld)
            return;
        Dispose();
        if (cancel is not null)
            Log.Guard(cancel, static it => it());
    }
}

/// <summary>
/// Who holds the screen: a stack of claims. A dialog, a picker, a thing being placed and a dragged token each take it
/// while they last; the map, the camera, the HUD, the back key and the tutorial ask only what is on top.
/// </summary>
public static class ScreenHolder
{
    /// <summary>The newest claim still held, or null when the map has the screen.</summary>
    public static Hold? Top => Stack.Top;

    /// <summary>Nothing holds the screen: the map answers taps and the camera moves.</summary>
    public static bool IsFree => Stack.Top is null;

    /// <summary>The claims still held, oldest first.</summary>
    public static IReadOnlyList<Hold> All => Stack.Holds;

    /// <summary>
    /// Takes the screen until the returned claim is disposed or its owner stops running. A dialog that comes ends every
    /// drag held below it first, so nothing done with the finger goes on behind it.
    /// </summary>
    /// <param name="kind">What takes it.</param>
    /// <param name="owner">Whose it is; the claim ends when this stops running.</param>
    /// <param name="cancel">
    /// How it ends at the back key or under a dialog, with nothing more done; none for a claim that the back key
    /// leaves to the one drawn in front (a dialog, a picker).
    /// </param>
    public static Hold Take(HoldKind kind, Component? owner, Action? cancel = null) => Stack.Take(kind, owner, cancel);

    /// <summary>Whether any claim of a kind is held.</summary>
    public static bool Holds(HoldKind kind) => Stack.Holds.Any(hold => hold.Kind == kind);

    private static HoldStack Stack => Game.Current.Holds;
}

/// <summary>The claims of one run of the game.</summary>
internal sealed class HoldStack
{
    private readonly List<Hold> holds = [];

    public IReadOnlyList<Hold> Holds => holds;

    public Hold? Top => holds.Count > 0 ? holds[^1] : null;

    public Hold Take(HoldKind kind, Component? owner, Action? cancel)
    {
        if (kind == HoldKind.Dialog)
        {
            foreach (var drag in holds.Where(hold => hold.Kind == HoldKind.Drag).ToList())
                drag.Cancel();
        }
        var hold = new Hold(kind, owner, cancel);
        holds.Add(hold);
        if (owner is { IsRunning: false })
            hold.Dispose();
        return hold;
    }

    public void Forget(Hold hold) => holds.Remove(hold);

    /// <summary>A component stopped running: its claims go with it.</summary>
    public void OwnerStopped(Component owner)
    {
        for (int i = holds.Count - 1; i >= 0; i--)
        {
            if (i < holds.Count && holds[i].Owner == owner)
                holds[i].Dispose();
        }
    }

    /// <summary>The back key: a claim on top that can end, ends; else it is left to the handlers drawn in front.</summary>
    public bool OfferBack()
    {
        if (Top is not { Cancels: true } top)
            return false;
        top.Cancel();
        return true;
    }
}
