using System.Diagnostics;
using Tillbrook.Desktop;

namespace Tillbrook.Bench;

/// <summary>
/// The full farm in the real window at its widest zoom: idle, while the ground is dragged, and while a dialog opens.
/// The game is played by the harness, which shows each frame it steps through the desktop host.
/// </summary>
internal sealed class FarmWindow : IDisposable
{
    private const int IdleFrames = 600;
    private const int PanFrames = 360;
    private const int DialogOpenings = 6;
    private const double DialogSeconds = 0.7;
    private const double WarmSeconds = 6;
    private const float PanSpeed = 12;

    private readonly DesktopWindow window;
    private readonly TestGame game;
    private readonly List<double> frames = new(IdleFrames * 2);
    private readonly List<double> draws = new(IdleFrames * 2);
    private readonly List<double> paints = new(IdleFrames * 2);
    private long frameStart;
    private double firstFrameMs;
    private string? shownScene;

    private FarmWindow(string dataFolder)
    {
        window = new DesktopWindow(Canvas.StandardSize, vsync: false, firstPicture: Scenes.GameScenes.FirstPicture);
        game = TestGame.Launch(
            save: SaveFile.Read(dataFolder),
            configure: setup => setup with { Ports = [.. setup.Ports, window.Preloader], ScreenSize = window.Size }
        );
        game.Stepped += Show;
    }

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
    }

    /// <summary>Plays the farm in the window and measures it; the quads of an idle frame go to a file.</summary>
    public static Figures Measure(string dataFolder, string quadsFile)
    {
        using var farm = new FarmWindow(dataFolder);
        try
        {
            return farm.Measure(quadsFile);
        }
        catch
        {
            // What the window showed when the play went wrong.
            farm.window.SaveScreenshot(farm.game.Game.Draw(), Path.ChangeExtension(quadsFile, ".png"));
            throw;
        }
    }

    private Figures Measure(string quadsFile)
    {
        var figures = new Figures();
        game.Step();
        figures.Add("first_frame_ms", firstFrameMs);
        game.EnterFarm();
        ZoomOut();
        game.Run(WarmSeconds);
        var quads = ScreenQuads.Of(game.Game.Draw());
        ScreenQuads.Write(quadsFile, quads);
        figures.Add("quads", quads.Count);
        figures.Add("zoom_world_height", Camera.Main.View.Height);

        Record();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < IdleFrames; frame++)
            game.Step();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        figures.Add("frame_ms", Figures.Median(frames) * 1000);
        figures.Add("frame_draw_ms", Figures.Median(draws) * 1000);
        figures.Add("frame_paint_ms", Figures.Median(paints) * 1000);
        figures.Add("frame_p99_ms", Figures.Percentile(frames, 0.99) * 1000);
        figures.Add("idle_bytes_per_frame", (double)allocated / IdleFrames);

        Record();
        Pan();
        figures.Add("frame_p99_pan_ms", Figures.Percentile(frames, 0.99) * 1000);

        Record();
        OpenDialogs();
        figures.Add("frame_p99_dialog_ms", Figures.Percentile(frames, 0.99) * 1000);
        figures.Add("memory_mb", Memory.WorkingSetMb());
        return figures;
    }

    /// <summary>Turns the wheel over the middle of the map until the view grows no more.</summary>
    private void ZoomOut()
    {
        const float Notches = -5;
        const double SettleSeconds = 1.5;
        game.MoveToScreen(Camera.Main.ScreenSize / 2);
        for (float before = 0; Camera.Main.Size > before; )
        {
            before = Camera.Main.Size;
            game.Wheel(Notches);
            game.Run(SettleSeconds);
        }
    }

    /// <summary>Drags the ground round in a circle, as far as the widest view lets it move.</summary>
    private void Pan()
    {
        var middle = Camera.Main.ScreenSize / 2;
        float radius = Camera.Main.ScreenSize.Y / 4;
        game.PressScreen(middle + new Vector2(radius, 0));
        for (int frame = 0; frame < PanFrames; frame++)
        {
            float angle = frame * PanSpeed / radius;
            game.MoveToScreen(middle + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        game.Release();
    }

    /// <summary>Opens the build shop by its button, and closes it by its close button, a few times.</summary>
    private void OpenDialogs()
    {
        for (int opening = 0; opening < DialogOpenings; opening++)
        {
            game.Click("shop");
            game.Run(DialogSeconds);
            game.Click("close");
            game.Run(DialogSeconds);
        }
    }

    private void Record()
    {
        frames.Clear();
        draws.Clear();
        paints.Clear();
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Shows the frame that the harness has just stepped, and notes what it took since the last.</summary>
    private void Show()
    {
        long drawStart = Stopwatch.GetTimestamp();
        window.PostInput(game.Game);
        var frame = game.Game.Draw();
        long painted = Stopwatch.GetTimestamp();
        // As the desktop host does: a new scene waits for its pictures at their full detail.
        window.Show(frame, exact: Scene.Name != shownScene);
        shownScene = Scene.Name;
        Gl.Finish();
        long end = Stopwatch.GetTimestamp();
        paints.Add(Stopwatch.GetElapsedTime(drawStart, painted).TotalSeconds);
        if (firstFrameMs == 0)
            firstFrameMs = Memory.SinceStartMs();
        frames.Add(Stopwatch.GetElapsedTime(frameStart, end).TotalSeconds);
        draws.Add(Stopwatch.GetElapsedTime(drawStart, end).TotalSeconds);
        frameStart = end;
    }
}
