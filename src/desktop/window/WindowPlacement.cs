using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tillbrook.Desktop;

/// <summary>A rectangle of the desktop, in the screen's pixels.</summary>
public readonly record struct ScreenBox(int X, int Y, int Width, int Height)
{
    [JsonIgnore]
    public int Right => X + Width;

    [JsonIgnore]
    public int Bottom => Y + Height;

    public bool Contains(ScreenBox other) =>
        other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < Right && y < Bottom;
}

/// <summary>The widths of the system's frame around a window's inside: the title bar above, the borders elsewhere.</summary>
public readonly record struct WindowFrame(int Top, int Left, int Bottom, int Right)
{
    /// <summary>The box that a window's frame takes, around the box of its inside.</summary>
    public ScreenBox Around(ScreenBox inside) =>
        new(inside.X - Left, inside.Y - Top, inside.Width + Left + Right, inside.Height + Top + Bottom);

    /// <summary>The box left for a window's inside when its frame fills another.</summary>
    public ScreenBox Inside(ScreenBox framed) =>
        new(
            framed.X + Left,
            framed.Y + Top,
            Math.Max(framed.Width - Left - Right, 0),
            Math.Max(framed.Height - Top - Bottom, 0)
        );
}

/// <summary>
/// Where the window stands and how: the box it has when neither maximised nor full screen, and whether it is either.
/// It is kept in the data folder, so the game opens as the player left it.
/// </summary>
public sealed record WindowPlacement(ScreenBox Normal, bool Maximised = false, bool FullScreen = false)
{
    public const string FileName = "window.json";

    /// <summary>
    /// The smallest window in which the HUD's smallest texts and buttons can still be read and hit. The HUD and the
    /// dialogs scale with the window, so below this they would fit but be too small to use.
    /// </summary>
    public static readonly (int Width, int Height) Least = (854, 480);

    /// <summary>The share of the work area left free around a first window, for its frame and the desktop behind.</summary>
    private const float Margin = 0.05f;

    private const int Wide = 16;
    private const int High = 9;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>A first window: the largest 16:9 that fits the work area with a margin, centred in it.</summary>
    public static WindowPlacement First(ScreenBox workArea)
    {
        int roomX = (int)(workArea.Width * (1 - 2 * Margin));
        int roomY = (int)(workArea.Height * (1 - 2 * Margin));
        int steps = Math.Min(roomX / Wide, roomY / High);
        int width = steps * Wide;
        int height = steps * High;
        // On a screen smaller than the least window the margin goes first, and then the shape.
        if (width < Least.Width || height < Least.Height)
            (width, height) = (Math.Min(Least.Width, workArea.Width), Math.Min(Least.Height, workArea.Height));
        return new WindowPlacement(Centred(workArea, width, height));
    }

    /// <summary>
    /// The same placement on the screens there are now: a window whose frame no longer lies wholly on one of their work
    /// areas is brought onto the one that holds its centre, or else the first, so that its title bar can be grabbed. One
    /// that no longer fits there, frame and all, is shrunk to fit and maximised.
    /// </summary>
    /// <param name="workAreas">The work area of every screen, the main one first.</param>
    /// <param name="frame">What the system's frame adds around the window's inside.</param>
    public WindowPlacement Within(IReadOnlyList<ScreenBox> workAreas, WindowFrame frame = default)
    {
        if (workAreas.Any(area => area.Contains(frame.Around(Normal))))
            return this;
        var home = workAreas.FirstOrDefault(
            area => area.Contains(Normal.X + Normal.Width / 2, Normal.Y + Normal.Height / 2),
            workAreas[0]
        );
        var inside = frame.Inside(home);
        int width = Math.Max(Normal.Width, Least.Width);
        int height = Math.Max(Normal.Height, Least.Height);
        bool fits = width <= inside.Width && height <= inside.Height;
        return this with
        {
            Normal = Centred(inside, Math.Min(width, inside.Width), Math.Min(height, inside.Height)),
            Maximised = Maximised || !fits,
        };
    }

    /// <summary>The placement kept in a file, or none when there is none that can be read.</summary>
    public static WindowPlacement? Read(string file, ILogSink log)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            var read = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(file));
            if (read is { Normal: { Width: > 0, Height: > 0 } })
                return read;
            log.Write(LogLevel.Warning, $"{FileName} is ignored: it holds no window size.");
        }
        catch (Exception failure) when (failure is JsonException || DataFolder.IsFileFailure(failure))
        {
            log.Write(LogLevel.Warning, $"{FileName} is ignored: {failure.Message}");
        }
        return null;
    }

    /// <summary>Keeps it in a file, whole or not at all, so a kill in the middle leaves the last one.</summary>
    public void Write(string file, ILogSink log)
    {
        string fresh = file + ".new";
        try
        {
            File.WriteAllText(fresh, JsonSerializer.Serialize(this, Indented));
            File.Move(fresh, file, overwrite: true);
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            // Losing where the window stood is no reason to stop the game.
            log.Write(LogLevel.Warning, $"{FileName} could not be written: {failure.Message}");
        }
    }

    private static ScreenBox Centred(ScreenBox area, int width, int height) =>
        new(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
}
