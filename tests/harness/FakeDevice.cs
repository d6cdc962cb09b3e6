namespace Tillbrook.Harness;

/// <summary>A device whose clock moves only when the rig steps, and which notes what it was asked to do.</summary>
public sealed class FakeDevice : IDevice
{
    public DateTimeOffset Clock { get; set; } = new(2026, 3, 3, 9, 0, 0, TimeSpan.FromHours(7));
    public string Language { get; set; } = "en";
    public Platform Platform { get; set; }
    public string Clipboard { get; set; } = "";
    public List<string> OpenedPages { get; } = [];
    public bool QuitAsked { get; set; }
    public bool RestartAsked { get; set; }

    public void OpenPage(Uri address) => OpenedPages.Add(address.OriginalString);

    public void Quit() => QuitAsked = true;

    public void Restart() => RestartAsked = true;
}
