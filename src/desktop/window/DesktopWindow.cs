using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Tillbrook.Desktop;

/// <summary>
/// The window. It has no loop of its own: whoever steps a game calls <see cref="PostInput"/> before the step and
/// <see cref="Show"/> after it, on the thread that opened the window.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const string Title = "Tillbrook";
    private const int F11 = (1 << 30) + 68;
    private const int AltKeys = 0x0300;
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(5);

    /// <summary>How long the window must stand still before where it stands is kept, so a drag writes once.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly InputTranslator translator = new();
    private readonly RasterCache rasters = new();
    private readonly Xna.Game shell;
    private readonly Renderer renderer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly string? placementFile;
    private readonly ILogSink? log;
    private WindowPlacement? placement;
    private TimeSpan? movedAt;
    private TimeSpan calmUntil;
    private bool wasMinimised;

    /// <summary>The pixels that its frames draw from, in bytes.</summary>
    internal long PixelsHeld => renderer.PixelsHeld;

    /// <param name="size">The size it opens with, not kept; or none to open as <paramref name="placementFile"/> says.</param>
    /// <param name="vsync">Whether showing a frame waits for the monitor.</param>
    /// <param name="firstPicture">A picture that covers the first frame, to paint while the window opens.</param>
    /// <param name="placementFile">Where the window's size, place and state are kept from one run to the next.</param>
    /// <param name="log">Where to say that the kept placement could not be read or written.</param>
    /// <exception cref="HostException">There is no display, or none that can draw.</exception>
    public DesktopWindow(
        Vector2? size = null,
        bool vsync = true,
        Picture? firstPicture = null,
        string? placementFile = null,
        ILogSink? log = null
    )
    {
        ConnectToDisplay();
        var areas = Sdl.WorkAreas();
        if (areas.Count == 0)
            areas.Add(new ScreenBox(0, 0, (int)Canvas.StandardSize.X, (int)Canvas.StandardSize.Y));
        var screen = areas[0];
        // Without a log there is nowhere to say that the kept placement is unreadable, so none is kept.
        this.placementFile = log is null ? null : placementFile;
        this.log = log;
        WindowPlacement? kept = null;
        if (size is null)
        {
            kept = this.placementFile is not null ? WindowPlacement.Read(this.placementFile, log!) : null;
            placement = kept?.Within(areas) ?? WindowPlacement.First(screen);
            size = new Vector2(placement.Normal.Width, placement.Normal.Height);
        }
        if (firstPicture is not null)
            rasters.PaintAhead(firstPicture, size.Value);
        var painting = Task.Run(WindowIcon.Paint);
        shell = OpenShell(size.Value, vsync);
        renderer = new Renderer(Graphics, rasters);
        using (var icon = painting.GetAwaiter().GetResult())
            WindowIcon.Set(Handle, icon);
        // Never larger than the screen, or the window could not be shown whole on it.
        Sdl.SetWindowMinimumSize(
            Handle,
            Math.Min(WindowPlacement.Least.Width, screen.Width),
            Math.Min(WindowPlacement.Least.Height, screen.Height)
        );
        Sdl.StartTextInput();
        SettleDrawingSize();
        Sdl.ShowWindow(Handle);
        // Only once it is shown does the window know its frame, by which a place is told apart from its inside, and
        // without which a kept window could come back with its title bar off the screen.
        if (
            kept is not null
            && Sdl.GetWindowBordersSize(Handle, out int top, out int left, out int bottom, out int right) == 0
        )
        {
            placement = kept.Within(areas, new WindowFrame(top, left, bottom, right));
            // Kept as it now is, once it stands still, so that the next start finds it so.
            if (placement != kept)
                movedAt = clock.Elapsed;
            if (placement.Normal.Width != (int)size.Value.X || placement.Normal.Height != (int)size.Value.Y)
                Sdl.SetWindowSize(Handle, placement.Normal.Width, placement.Normal.Height);
        }
        if (placement is not null)
            Sdl.SetWindowPosition(Handle, placement.Normal.X, placement.Normal.Y);
        if (placement is { Maximised: true })
            Sdl.MaximiseWindow(Handle);
        if (placement is { FullScreen: true })
            Sdl.SetWindowFullScreen(Handle, Sdl.DesktopFullScreen);
    }

    public GraphicsDevice Graphics => shell.GraphicsDevice;

    /// <summary>The port to give the game that this window shows.</summary>
    public IPreloader Preloader => renderer;

    /// <summary>Has what a coming frame will draw painted ahead of it, from any thread.</summary>
    internal void Prepare(FirstView.Drawn[] coming) => renderer.Prepare(coming);

    public Vector2 Size => new(Graphics.Viewport.Width, Graphics.Viewport.Height);
    public bool IsMinimised => (Sdl.GetWindowFlags(Handle) & Sdl.MinimisedFlag) != 0;
    public bool IsFullScreen => (Sdl.GetWindowFlags(Handle) & Sdl.FullScreenFlag) != 0;
    public bool CloseAsked { get; private set; }

    private nint Handle => shell.Window.Handle;

    /// <summary>
    /// Hands the game the window's size and every event since the last call. Taking the events, rather than looking at
    /// the mouse once a frame, is what catches a tap shorter than a frame.
    /// </summary>
    /// <param name="game">The game to hand them to.</param>
    /// <param name="now">The game's clock at this moment, on which the events' own stamps are put.</param>
    public void PostInput(Game game, double now)
    {
        double lateBy = now - Sdl.GetTicks() / 1000.0;
        while (Sdl.PollEvent(out var raw) != 0)
        {
            if (raw.Type == SdlEventType.Quit)
                CloseAsked = true;
            else if (IsFullScreenKey(raw))
            {
                // Held down, the key repeats; the screen should not flicker in and out meanwhile.
                if (raw.Type == SdlEventType.KeyDown && raw.Repeat == 0)
                    SwitchFullScreen();
            }
            else if (translator.Translate(raw, lateBy) is { } input)
                game.Post(input);
        }
        FollowSize();
        FollowPlacement();
        game.Resize(Size);
        if (wasMinimised && !IsMinimised)
            game.Resume();
        wasMinimised = IsMinimised;
        // Both calls return at once when there is nothing to change.
        if (game.KeepsScreenAwake)
            Sdl.DisableScreenSaver();
        else
            Sdl.EnableScreenSaver();
    }

    /// <param name="frame">What to show.</param>
    /// <param name="exact">Wait for every picture at its right detail, rather than let another stand in for a moment.</param>
    public void Show(DrawList frame, bool exact = false)
    {
        renderer.Draw(frame, exact);
        Graphics.Present();
    }

    /// <summary>
    /// Called on another thread when closing the window takes too long. Under a heavily loaded software renderer the
    /// graphics library now and then never returns from it.
    /// </summary>
    public event Action? CloseHangs;

    /// <summary>Full screen, or back to the window it was, maximised if it was.</summary>
    public void SwitchFullScreen()
    {
        bool leaving = IsFullScreen;
        Sdl.SetWindowFullScreen(Handle, leaving ? 0 : Sdl.DesktopFullScreen);
        // Leaving full screen, the system gives back the window's own size even when it was maximised before.
        if (leaving && placement is { Maximised: true })
            Sdl.MaximiseWindow(Handle);
        // The window passes through other sizes on the way, which are not where the player left it.
        calmUntil = clock.Elapsed + SettleTime;
    }

    public void Dispose()
    {
        if (movedAt is not null)
            KeepPlacement();
        rasters.Dispose();
        renderer.Dispose();
        using var closed = new ManualResetEventSlim();
        var watch = new Thread(() =>
        {
            if (!closed.Wait(ClosePatience))
                CloseHangs?.Invoke();
        })
        {
            IsBackground = true,
        };
        watch.Start();
        shell.Dispose();
        closed.Set();
        watch.Join();
    }

    private static void ConnectToDisplay()
    {
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_IME_SHOW_UI", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        // Left to itself, the library falls back on drivers that show nothing, and prints complaints on the way.
        if (OperatingSystem.IsLinux())
        {
            bool wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
            Sdl.SetHint("SDL_VIDEODRIVER", wayland ? "x11,wayland" : "x11");
        }
        if (Sdl.Init(Sdl.Video) != 0)
            throw new HostException("there is no display to open a window on.");
    }

    private static Xna.Game OpenShell(Vector2 size, bool vsync)
    {
        try
        {
            var shell = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false };
            _ = new Xna.GraphicsDeviceManager(shell)
            {
                PreferredBackBufferWidth = (int)size.X,
                PreferredBackBufferHeight = (int)size.Y,
                PreferredDepthStencilFormat = DepthFormat.None,
                GraphicsProfile = GraphicsProfile.HiDef,
                SynchronizeWithVerticalRetrace = vsync,
            };
            // An empty frame is MonoGame's way to create the device without entering its own loop.
            shell.SuppressDraw();
            shell.RunOneFrame();
            shell.Window.Title = Title;
            shell.Window.AllowUserResizing = true;
            return shell;
        }
        catch (Exception failure)
        {
            throw new HostException($"the display cannot draw with OpenGL: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Shows one empty frame while the window is still hidden. Some drivers size what a frame is drawn into when the
    /// window opens and look again only after a frame is shown; without this, the first frame the player sees would be
    /// drawn at the size the window was created with, a corner of the picture over black, until the second.
    /// </summary>
    private void SettleDrawingSize()
    {
        Graphics.Clear(Xna.Color.Black);
        Graphics.Present();
    }

    private static bool IsFullScreenKey(in SdlEvent raw) =>
        raw.Type is SdlEventType.KeyDown or SdlEventType.KeyUp
        && (raw.KeyCode == F11 || (raw.KeyCode is '\r' or (1 << 30) + 88 && (raw.KeyModifiers & AltKeys) != 0));

    /// <summary>Notes where the window stands now, and keeps it once it has stood there a moment.</summary>
    private void FollowPlacement()
    {
        if (placement is null || placementFile is null || clock.Elapsed < calmUntil)
            return;
        uint flags = Sdl.GetWindowFlags(Handle);
        if ((flags & Sdl.MinimisedFlag) != 0)
            return;
        bool fullScreen = (flags & Sdl.FullScreenFlag) != 0;
        var now = placement with { FullScreen = fullScreen };
        // Full screen hides whether the window beneath is maximised, and its size.
        if (!fullScreen)
        {
            bool maximised = (flags & Sdl.MaximisedFlag) != 0;
            now = now with { Maximised = maximised };
            if (!maximised)
            {
                Sdl.GetWindowPosition(Handle, out int x, out int y);
                Sdl.GetWindowSize(Handle, out int width, out int height);
                now = now with { Normal = new ScreenBox(x, y, width, height) };
            }
        }
        if (now != placement)
        {
            placement = now;
            movedAt = clock.Elapsed;
        }
        else if (clock.Elapsed - movedAt > SettleTime)
            KeepPlacement();
    }

    private void KeepPlacement()
    {
        placement!.Write(placementFile!, log!);
        movedAt = null;
    }

    private void FollowSize()
    {
        Sdl.GetWindowSize(Handle, out int width, out int height);
        if (new Vector2(width, height) == Size || width == 0 || height == 0)
            return;
        Graphics.PresentationParameters.BackBufferWidth = width;
        Graphics.PresentationParameters.BackBufferHeight = height;
        Graphics.Viewport = new Viewport(0, 0, width, height);
    }
}
