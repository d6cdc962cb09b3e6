using System.Diagnostics;
using Tillbrook.Desktop;
using Tillbrook.Scenes;

namespace Tillbrook.Bench;

/// <summary>
/// The game as a player starts it, on a full farm's save with its log, speakers and settings, driven through its real
/// loop: to the menu, Play, the farm at its widest zoom left alone, then dragged, zoomed in and out, and a dialog
/// opened and closed; then played harder, as a player does: zoomed all the way in and out many times with a pan at
/// each, and the shop, warehouse, order board and a factory opened and closed.
/// </summary>
internal sealed class FarmWindow : IDisposable
{
    private const double WarmSeconds = 6;
    private const int PanFrames = 360;
    private const float PanSpeed = 12;
    private const int DialogOpenings = 4;
    private const double DialogSeconds = 0.7;

    // A button answers a press only once it has stood still under the pointer a while.
    private const double SettleSeconds = 1;

    private const int PlayZooms = 20;
    private const int PlayPanFrames = 90;
    private const double PlayTurnSeconds = 0.4;
    private const double DialogPatience = 3;

    private readonly DataFolder folder;
    private readonly LogFile log;
    private readonly SqlitePrefs save;
    private readonly Speakers speakers;
    private readonly SocketsHttpHandler network = new();
    private readonly DesktopDevice device = new();
    private readonly DesktopWindow window;
    private readonly Game game;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<double> frames = [];
    private TimeSpan stepped;
    private TimeSpan due;
    private TimeSpan lastEnd;
    private string? shownScene;
    private double firstFrameMs;
    private (double Resident, double Pixels, double Pictures, double Managed) fullest;

    private FarmWindow(string dataFolder, Vector2 size)
    {
        // In the order of the game's own start.
        folder = DataFolder.Claim(dataFolder);
        log = new LogFile(folder.Path);
        window = new DesktopWindow(size, vsync: false, firstPicture: GameScenes.FirstPicture);
        save = folder.OpenSave(log);
        speakers = new Speakers(log);
        game = DesktopGame.Create(folder, device, log, window, save, network);
    }

    public void Dispose()
    {
        game.Dispose();
        network.Dispose();
        speakers.Dispose();
        save.Dispose();
        window.Dispose();
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>Plays the farm in a window of a size and measures it; the quads of an idle frame go to a file.</summary>
    /// <param name="idleFrames">Frames drawn as fast as they come, left alone.</param>
    /// <param name="idleSeconds">Time left alone at the game's own frame rate, for the processor's time.</param>
    /// <param name="settleSeconds">Time left alone after the hard play, before its memory is read again; or none.</param>
    public static Figures Measure(
        string dataFolder,
        Vector2 size,
        string quadsFile,
        int idleFrames,
        double idleSeconds,
        double settleSeconds
    )
    {
        using var farm = new FarmWindow(dataFolder, size);
        var figures = farm.Measure(quadsFile, idleFrames, idleSeconds);
        figures.Add(farm.Play(settleSeconds, figures["frame_ms"]));
        return figures;
    }

    private Figures Measure(string quadsFile, int idleFrames, double idleSeconds)
    {
        var figures = new Figures();
        Frame();
        figures.Add("first_frame_ms", firstFrameMs);
        RunUntil(() => Scene.Name == SceneNames.MainMenu);
        var clicked = Click("play");
        RunUntil(() => Scene.Name == SceneNames.Farm);
        figures.Add("play_to_farm_ms", (clock.Elapsed - clicked).TotalMilliseconds);
        figures.Add("farm_resident_mb", Memory.ResidentMb());

        Zoom(outwards: true);
        Run(WarmSeconds);
        var quads = ScreenQuads.Of(game.Draw());
        ScreenQuads.Write(quadsFile, quads);
        figures.Add("quads", quads.Count);

        frames.Clear();
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        long onMain = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < idleFrames; frame++)
            Frame(paced: false);
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        onMain = GC.GetAllocatedBytesForCurrentThread() - onMain;
        figures.Add("frame_ms", Figures.Median(frames) * 1000);
        figures.Add("frame_p99_ms", Figures.Percentile(frames, 0.99) * 1000);
        figures.Add("idle_bytes_per_frame", (double)allocated / idleFrames);
        figures.Add("idle_main_thread_bytes_per_frame", (double)onMain / idleFrames);

        if (idleSeconds > 0)
        {
            var cpu = Memory.ProcessorSeconds();
            Run(idleSeconds);
            figures.Add("idle_cpu_s", Memory.ProcessorSeconds() - cpu);
        }

        frames.Clear();
        Pan();
        Zoom(outwards: false);
        Pan();
        Zoom(outwards: true);
        figures.Add("frame_p99_pan_ms", Figures.Percentile(frames, 0.99) * 1000);

        frames.Clear();
        OpenDialogs();
        figures.Add("frame_p99_dialog_ms", Figures.Percentile(frames, 0.99) * 1000);
        figures.Add("peak_mb", Memory.PeakMb());
        figures.Add("resident_mb", Memory.ResidentMb());
        return figures;
    }

    /// <summary>
    /// Plays as a player does, and measures the memory at its fullest, the longest frame of the zooms against the median
    /// idle frame, and the resident memory after a while left alone again.
    /// </summary>
    private Figures Play(double settleSeconds, double idleFrameMs)
    {
        var figures = new Figures();
        Memory.ForgetPeak();
        fullest = default;
        var longest = 0.0;
        for (int zoom = 0; zoom < PlayZooms; zoom++)
        {
            frames.Clear();
            Zoom(outwards: zoom % 2 == 1, PlayTurnSeconds);
            longest = Math.Max(longest, frames.Max());
            Weigh();
            Pan(PlayPanFrames);
            Weigh();
        }
        figures.Add("zoom_max_ms", longest * 1000);
        figures.Add("zoom_max_ratio", longest * 1000 / idleFrameMs);

        int opened = 0;
        var hub = GameManagerControll.instance;
        opened += Opens(() => Click("shop"), () => hub.dialog[Dialogs.Shop].IsOpen) ? 1 : 0;
        opened += Opens(() => Tap(hub.animNhakho.Node.Parent!), () => hub.dialog[Dialogs.Warehouse].IsOpen) ? 1 : 0;
        opened += Opens(() => Tap(OrderController.instance.posOrder), () => hub.dialog[Dialogs.Orders].IsOpen) ? 1 : 0;
        opened += Opens(() => Tap(Scene.All<NhamayControll>().First().Node), () => hub.dialog[Dialogs.Factory].IsOpen)
            ? 1
            : 0;
        figures.Add("play_dialogs_opened", opened);

        figures.Add("play_peak_mb", Memory.PeakMb());
        figures.Add("pixels_held_mb", fullest.Pixels);
        figures.Add("pictures_mb", fullest.Pictures);
        figures.Add("managed_mb", fullest.Managed);
        figures.Add("other_mb", fullest.Resident - fullest.Pixels - fullest.Pictures - fullest.Managed);
        var reads = Content
            .Reads.Where(read =>
                read.Key.StartsWith("art/", StringComparison.Ordinal)
                && read.Key.EndsWith(".svg", StringComparison.Ordinal)
            )
            .ToList();
        figures.Add("picture_reads_per_file", (double)reads.Sum(read => read.Value) / Math.Max(1, reads.Count));
        if (settleSeconds > 0)
        {
            Run(settleSeconds);
            figures.Add("settled_resident_mb", Memory.ResidentMb());
        }
        return figures;
    }

    /// <summary>Notes where the memory goes, when the process holds more than at any note before.</summary>
    private void Weigh()
    {
        double resident = Memory.ResidentMb();
        if (resident <= fullest.Resident)
            return;
        const double Mb = 1 << 20;
        fullest = (
            resident,
            window.PixelsHeld / Mb,
            Content.PictureBytes() / Mb,
            GC.GetGCMemoryInfo().TotalCommittedBytes / Mb
        );
    }

    /// <summary>Opens a dialog as a player does, looks at it a moment and closes it by its close button.</summary>
    private bool Opens(Action open, Func<bool> isOpen)
    {
        open();
        var end = clock.Elapsed + TimeSpan.FromSeconds(DialogPatience);
        while (!isOpen() && clock.Elapsed < end)
            Frame();
        if (!isOpen())
            return false;
        Run(DialogSeconds);
        Weigh();
        Click("close");
        Run(DialogSeconds);
        return true;
    }

    /// <summary>Taps a thing on the map, where the camera shows it.</summary>
    private void Tap(Node node) => TapWorld(node.WorldBox.IsEmpty ? node.Position : node.WorldBox.Centre);

    private void TapWorld(Vector2 world)
    {
        var point = Camera.Main.ToScreen(world);
        Post(InputKind.Move, point);
        Frame();
        Post(InputKind.Press, point);
        Frame();
        Post(InputKind.Release, point);
        Frame();
    }

    /// <summary>One turn of the game's loop; paced, it keeps to the game's frame rate as the game does.</summary>
    private void Frame(bool paced = true)
    {
        window.PostInput(game, clock.Elapsed.TotalSeconds);
        var now = clock.Elapsed;
        game.Step((now - stepped).TotalSeconds);
        stepped = now;
        // A new scene waits for its pictures at their full detail, as in the game.
        window.Show(game.Draw(), exact: Scene.Name != shownScene);
        shownScene = Scene.Name;
        speakers.Play(game.Sounds);
        Gl.Finish();

        var end = clock.Elapsed;
        if (firstFrameMs == 0)
            firstFrameMs = Memory.SinceStartMs();
        else
            frames.Add((end - lastEnd).TotalSeconds);
        lastEnd = end;
        if (!paced)
        {
            due = end;
            return;
        }
        due += TimeSpan.FromSeconds(1.0 / game.TargetFrameRate);
        var spare = due - clock.Elapsed;
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        else
            due = clock.Elapsed;
    }

    private void Run(double seconds)
    {
        for (var end = clock.Elapsed + TimeSpan.FromSeconds(seconds); clock.Elapsed < end; )
            Frame();
    }

    private void RunUntil(Func<bool> condition, double withinSeconds = 60)
    {
        var end = clock.Elapsed + TimeSpan.FromSeconds(withinSeconds);
        while (!condition())
        {
            if (clock.Elapsed > end)
                throw new TimeoutException($"The game did not come to {condition.Method.Name} in {withinSeconds} s.");
            Frame();
        }
    }

    private void Post(InputKind kind, Vector2 screen, float notches = 0) =>
        game.Post(new InputEvent(kind, clock.Elapsed.TotalSeconds, screen) { Notches = notches });

    /// <summary>Clicks the one reachable widget of a name as a hand does, and tells when it let go.</summary>
    private TimeSpan Click(string name)
    {
        RunUntil(() => Widget(name) is not null);
        Run(SettleSeconds);
        var point = Camera.Main.ToScreen(Widget(name)!.WorldBox.Centre);
        Post(InputKind.Move, point);
        Frame();
        Post(InputKind.Press, point);
        Frame();
        var released = clock.Elapsed;
        Post(InputKind.Release, point);
        Frame();
        return released;
    }

    /// <summary>Turns the wheel over the middle of the map until the view changes no more.</summary>
    private void Zoom(bool outwards, double secondsPerTurn = 1.5)
    {
        const float Notches = 5;
        Post(InputKind.Move, Camera.Main.ScreenSize / 2);
        const int MostTurns = 12;
        for (float before = float.NaN, turns = 0; Camera.Main.Size != before && turns < MostTurns; turns++)
        {
            before = Camera.Main.Size;
            Post(InputKind.Wheel, Camera.Main.ScreenSize / 2, outwards ? -Notches : Notches);
            Run(secondsPerTurn);
        }
    }

    /// <summary>Drags the ground round in a circle, a step a frame.</summary>
    private void Pan(int panFrames = PanFrames)
    {
        var middle = Camera.Main.ScreenSize / 2;
        float radius = Camera.Main.ScreenSize.Y / 4;
        Post(InputKind.Move, middle + new Vector2(radius, 0));
        Frame();
        Post(InputKind.Press, middle + new Vector2(radius, 0));
        for (int frame = 0; frame < panFrames; frame++)
        {
            float angle = frame * PanSpeed / radius;
            Post(InputKind.Move, middle + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            Frame();
        }
        Post(InputKind.Release, middle + new Vector2(radius, 0));
        Frame();
    }

    /// <summary>Opens the build shop by its button, and closes it by its close button, a few times.</summary>
    private void OpenDialogs()
    {
        for (int opening = 0; opening < DialogOpenings; opening++)
        {
            Click("shop");
            Run(DialogSeconds);
            Click("close");
            Run(DialogSeconds);
        }
    }

    /// <summary>The widget of a name that a press at its middle would reach now, or null.</summary>
    private static Node? Widget(string name) =>
        Scene
            .All<Canvas>()
            .Where(canvas => canvas.IsRunning)
            .SelectMany(canvas => canvas.Node.Tree())
            .FirstOrDefault(node => node.IsLive && node.Name == name && Reaches(node));

    private static bool Reaches(Node widget)
    {
        var middle = widget.WorldBox.Centre;
        if (!Camera.Main.View.Contains(middle))
            return false;
        for (var hit = Input.TargetAt(middle); hit is not null; hit = hit.Parent)
        {
            if (hit == widget)
                return true;
        }
        return false;
    }
}
