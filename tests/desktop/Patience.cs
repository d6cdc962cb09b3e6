/*
 * Polls a condition until it holds or time runs out: Until fails the test, quoting the condition's
 * source text, while Within only returns false.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tillbrook.Tests.Desktop;

/// <summary>Waiting in real time, long enough for a machine that is busy with much else.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(Within(Limit, condition), $"After {Limit} it is still not so: {what}");

    public static bool Within(TimeSpan limit, Func<bool> condition)
    {
        // The condition is tested before the clock, so it runs at least once even with no time
        // left.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Pause))
        {
            if (waited.Elapsed > limit)
                return false;
        }
        return true;
    }
}
