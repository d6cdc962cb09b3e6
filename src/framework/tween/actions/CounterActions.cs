/*
 * Turns eased progress into numbers that go to a callback or into text. TWCounter does the
 * whole-number arithmetic, and its subclasses supply what happens to each value: one formats it
 * with NumberText and sets the Text, the other sets a template variable. TWNumberFromTo runs on UI
 * objects and scene nodes alike, while the text counters return null for a scene node.
 */
using System.Globalization;
using currency;

namespace Master;

public enum NumberMode
{
    Normal,
    KMBT,

    /// <summary>Counts ten-thousandths of a US dollar, shown in the chosen currency.</summary>
    Currency,
    Thousand,
    ThousandAtom,
}

/// <summary>
/// Nothing is written to the target; the callback alone receives the values. From 2 to 4, a
/// progress of 0.25 passes on 2.5.
/// </summary>
internal sealed class TWNumberFromTo(float duration, float fromV, float toV, Action<float> stepCallback, Ease ease)
    : TWAction(duration, ease)
{
    public override Tween ApplyTween(UiObject target) => Count(target);

    public override Tween ApplyTween(Node target) => Count(target);

    private Tween Count(object target) => Progress(target, t => stepCallback(float.Lerp(fromV, toV, t)));
}

/// <summary>Counts whole numbers into the text of a UI object.</summary>
internal abstract class TWCounter(float duration, long fromV, long toV, Ease ease) : TWAction(duration, ease)
{
    /// <summary>
    /// The invariant culture keeps the minus sign the same whatever the user's locale.
    /// </summary>
    public static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// In a sequence, Required turns this null into a NotSupportedException.
    /// </summary>
    public override Tween? ApplyTween(Node target) => null;

    // A decimal holds every long exactly, so the count ends on its very number.
    protected Tween Count(UiObject target, Action<long> show) =>
        Progress(target, t => show((long)Math.Round(fromV + ((decimal)toV - fromV) * (decimal)t)));
}

internal sealed class TWTextIntFromTo(
    float duration,
    long fromV,
    long toV,
    NumberMode numberMode,
    string prefix,
    string suffix,
    Ease ease
) : TWCounter(duration, fromV, toV, ease)
{
    private const int AtomDecimals = 3;

    /// <summary>Null for an unknown mode.</summary>
    public static string? NumberText(long value, NumberMode mode, bool trimMoney) =>
        mode switch
        {
            NumberMode.Normal => Digits(value),
            NumberMode.KMBT => Util.ToKMBTUnitString(value),
            NumberMode.Currency => Currency.ToRateMoneyString((decimal)value / Util.AtomsPerUnit, trimMoney),
            NumberMode.Thousand => Util.ToThousandsString(value),
            NumberMode.ThousandAtom => Util.ToThousandAtomString(value, AtomDecimals),
            _ => null,
        };

    /// <summary>
    /// An unknown mode empties the whole text, prefix and suffix included. Money is not trimmed
    /// while counting, unlike in the starting text that RunNumber sets.
    /// </summary>
    public override Tween ApplyTween(UiObject target) =>
        Count(
            target,
            value =>
                target.Text = NumberText(value, numberMode, trimMoney: false) is { } number
                    ? prefix + number + suffix
                    : ""
        );
}

internal sealed class TWTextTemplateValueFromTo(float duration, long fromV, long toV, string key, Ease ease)
    : TWCounter(duration, fromV, toV, ease)
{
    /// <summary>
    /// The variable is set through UiText, so any other UI object gets null.
    /// </summary>
    public override Tween? ApplyTween(UiObject target) =>
        target is UiText field ? Count(field, value => field.SetVariable(key, Digits(value))) : null;
}
