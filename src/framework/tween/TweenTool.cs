/*
 * Plays effects by starting several tweens on one object, which run side by side, while the steps
 * inside a sequence follow one another. RunBezierJump first plays a wind-up and then a jump, whose
 * flight, fade and removal are timed from the same moment. RunNumber and RunTemplateValue write
 * the starting value themselves and leave the counting to Roll, giving it a function that builds
 * the counting action for one stretch of values.
 */
namespace Master;

/// <summary>Ready-made effects for UI objects. Positions are in the coordinates of the object's parent.</summary>
public static partial class TweenTool
{
    public static void DelayShow(UiObject node, float delayTime)
    {
        (node.Alpha, node.Visible) = (0, false);
        tw.RunTween(
            node,
            tw.Sequence(tw.Callback(delayTime, () => node.Visible = true), tw.AlphaTo(duration: 0.3f, alpha: 1))
        );
    }

    /// <summary>Hops along a curve to a point, pops there and is disposed.</summary>
    public static void RunBezierJump(UiObject node, float normalScale, float toX, float toY, Action? onFinish = null)
    {
        const float WindUp = 0.32f;
        const float Flight = 0.6f;
        // Counted from the jump, not from the call. It lies 0.05 s after the end of the flight, so
        // the pop happens at the end point, about 0.97 s after the call.
        const float PopAt = 0.65f;

        // Read before the wind-up, so the curve starts from here even if the object is moved in
        // the meantime.
        var from = node.Position;
        tw.RunTween(node, Swell(seconds: 0.3f, times: 1));
        tw.RunTween(node, tw.Callback(WindUp, Jump));

        void Jump()
        {
            tw.RunTween(
                node,
                tw.Sequence(
                    Swell(seconds: 0.4f, times: 1.5f, Ease.InQuad),
                    Swell(seconds: 0.5f, times: 0.7f, Ease.OutQuad)
                )
            );
            var arc = tw.BezierFromTo(
                Flight,
                from.X,
                from.Y,
                toX,
                toY,
                length1: 0.2f,
                height1: 0.2f,
                length2: 0.8f,
                height2: 0.2f,
                RandomUtil.sign
            );
            // The callback runs on arrival, about 0.92 s after the call, and so before the
            // removal, which waits for the pop to end.
            tw.RunTween(node, arc).OnComplete(() => onFinish?.Invoke());
            tw.RunTween(node, tw.AlphaTo(duration: 0.25f, alpha: 0).SetDelay(PopAt));
            tw.RunTween(node, tw.Sequence(tw.Delay(PopAt), Swell(seconds: 0.15f, times: 1.3f), tw.RemoveSelf()));
        }

        // Sizes are multiples of normalScale: with 0.5, a swell of 1.5 times ends at scale 0.75.
        TWAction Swell(float seconds, float times, Ease ease = Ease.Linear) =>
            tw.ScaleTo(seconds, times * normalScale, ease);
    }

    /// <summary>Rolls the object's text from one number to another, with a pulse.</summary>
    public static void RunNumber(
        UiObject? node,
        long fromValue,
        long toValue,
        NumberMode numberMode,
        string prefix,
        string suffix,
        float duration
    )
    {
        if (node is null or { IsDisposed: true })
            return;
        // An unknown mode gives null, and the starting text then falls back to the thousands form.
        string number =
            TWTextIntFromTo.NumberText(fromValue, numberMode, trimMoney: true) ?? Util.ToThousandsString(fromValue);
        node.Text = prefix + number + suffix;
        Roll(
            node,
            fromValue,
            toValue,
            duration,
            (seconds, from, to) => tw.TextIntFromTo(seconds, from, to, numberMode, prefix, suffix)
        );
    }

    /// <summary>Rolls a variable of the field's template from one number to another, with a pulse.</summary>
    public static void RunTemplateValue(UiText node, long fromValue, long toValue, string key, float duration)
    {
        node.SetVariable(key, TWCounter.Digits(fromValue));
        Roll(
            node,
            fromValue,
            toValue,
            duration,
            (seconds, from, to) => tw.TextTemplateValueFromTo(seconds, from, to, key)
        );
    }

    /// <summary>Counts gently, then fast, then slows down to the end.</summary>
    private static void Roll(UiObject node, long from, long to, float duration, Func<float, long, long, TWAction> count)
    {
        const float PulseDelay = 0.05f;
        const float PulseShare = 0.1f;
        const float PulseScale = 1.2f;
        const float StartShare = 0.117f;
        const float RushShare = 0.181f;
        const float SettleShare = 0.702f;

        // From 0 to 1000 in 2 s, the count reaches 200 after 0.234 s, 800 after 0.596 s and 1000
        // after 2 s. The three time shares must add up to 1, or the count no longer lasts the
        // given duration.
        long rushFrom = ValueAt(share: 0.2);
        long rushTo = ValueAt(share: 0.8);
        tw.RunTween(
            node,
            tw.Sequence(
                tw.Delay(PulseDelay * duration),
                tw.ScaleTo(PulseShare * duration, PulseScale),
                tw.ScaleTo(PulseShare * duration, 1)
            )
        );
        tw.RunTween(
            node,
            tw.Sequence(
                count(StartShare * duration, from, rushFrom),
                count(RushShare * duration, rushFrom, rushTo),
                count(SettleShare * duration, rushTo, to).SetEase(Ease.OutQuart)
            )
        );

        // The cast drops the fraction, so 0 to 7 gives 1 and 5. Only the inner marks are rounded;
        // the last stretch is given the exact end value.
        long ValueAt(double share) => (long)(from + share * (to - from));
    }
}
