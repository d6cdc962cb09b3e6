using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tillbrook.Desktop;

internal sealed class DesktopDevice : IDevice
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private volatile bool quitAsked;

    public DateTimeOffset Clock => DateTimeOffset.Now;
    public TimeSpan StandardUtcOffset => TimeZoneInfo.Local.BaseUtcOffset;
    public string Language { get; } = LanguageOf(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
    public Platform Platform => Platform.Desktop;
    public bool QuitAsked => quitAsked;
    public bool RestartAsked { get; private set; }

    public string Clipboard
    {
        get => Sdl.ReadClipboard();
        set => Sdl.SetClipboardText(value);
    }

    /// <summary>The language of the first locale variable that names one ("C" does not), else that of the system.</summary>
    public static string LanguageOf(Func<string, string?> variable, CultureInfo system) =>
        LocaleVariables
            .Select(name => variable(name)?.Split('_', '-', '.', '@')[0])
            .Append(system.Name.Split('-')[0])
            .FirstOrDefault(code => code is { Length: 2 })
            ?.ToLowerInvariant()
        ?? "en";

    public void OpenPage(Uri address)
    {
        // The system's handler would as readily run a program as show a page, so only web pages are handed to it.
        if (!address.IsAbsoluteUri || address.Scheme is not ("http" or "https"))
            return;

        // On Windows this asks the system for the address's handler; no command interpreter sees it.
        var opener = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Error($"No browser could be opened for a page of {address.Host}: {failure.Message}");
        }
    }

    public void Quit() => quitAsked = true;

    public void Restart() => RestartAsked = quitAsked = true;
}
