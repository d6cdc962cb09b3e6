using System.Text.Json;

namespace UserLogin;

/// <summary>What a payment page's message asks of the dialog that shows it.</summary>
internal static class PageMessages
{
    public enum Outcome
    {
        Nothing,
        Close,

        /// <summary>Paid and confirmed: ask for the rewards, and close.</summary>
        Confirmed,
    }

    /// <summary>Logs a message and reads it; the finish callback gets the pay event of any message that has one.</summary>
    public static Outcome Read(WebPageMessage message, Action<string>? finish)
    {
        Log.Debug(
            $"WebViewDialog--- OnMessageReceived=> path:{message.Path}，Scheme:{message.Scheme}，args:{JsonSerializer.Serialize(message.Args.Keys)}"
        );
        if (
            message.Path.Equals("privacy", StringComparison.OrdinalIgnoreCase)
            || message.Path.Equals("mailto", StringComparison.OrdinalIgnoreCase)
        )
            return Outcome.Nothing;
        if (message.Args.TryGetValue("payoutEvent", out string? payout))
        {
            return
                payout.Equals("binding_confirm", StringComparison.OrdinalIgnoreCase)
                || payout.Equals("close_binding_page", StringComparison.OrdinalIgnoreCase)
                ? Outcome.Close
                : Outcome.Nothing;
        }
        string payEvent = message.Args.GetValueOrDefault("payEvent", "");
        finish?.Invoke(payEvent);
        return payEvent == "pay_confirm" ? Outcome.Confirmed : Outcome.Nothing;
    }

    /// <summary>The frame of a view below a box of a screen-wide layout: full width, from the box's top down.</summary>
    public static Rect Frame(Vector2 screen, float boxWidth, float boxTop)
    {
        float top = boxTop * (screen.X / boxWidth);
        return new Rect(new Vector2(0, top), screen);
    }
}
