namespace Tillbrook.Engine;

public enum Platform
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>The machine under the game.</summary>
public interface IDevice
{
    DateTimeOffset Clock { get; }

    /// <summary>The time zone's offset outside summer time.</summary>
    TimeSpan StandardUtcOffset => Clock.Offset;

    /// <summary>The system language as a two-letter code.</summary>
    string Language { get; }
    Platform Platform { get; }
    string Clipboard { get; set; }

    void OpenPage(Uri address);

    /// <summary>Ends the program after this frame.</summary>
    void Quit();

    /// <summary>Ends the program after this frame and starts it again.</summary>
    void Restart();
}

public static class Device
{
    /// <summary>Local time.</summary>
    public static DateTime Now => Port.Clock.DateTime;
    public static DateTime UtcNow => Port.Clock.UtcDateTime;
    public static TimeSpan UtcOffset => Port.Clock.Offset;
    public static TimeSpan StandardUtcOffset => Port.StandardUtcOffset;
    public static string Language => Port.Language;
    public static Platform Platform => Port.Platform;

    public static string Clipboard
    {
        get => Port.Clipboard;
        set => Port.Clipboard = value;
    }

    private static IDevice Port => Game.Current.Setup.Device;

    /// <summary>Shows a page in the system browser. Anything but an http or https address is refused.</summary>
    public static bool OpenPage(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
            return false;
        Port.OpenPage(page);
        return true;
    }

    public static void Quit() => Port.Quit();

    public static void Restart() => Port.Restart();
}
