using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>
/// Finds a raster for each quad of a frame. A missing level is made in the background while the nearest one stands in;
/// the frame waits only for what has no level at all. The least recently drawn levels go when memory is short.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // What a prepared level is marked as drawn last, so that it is let go of only once a frame has drawn it.
    private const long UntilDrawn = long.MaxValue;

    private readonly ConcurrentDictionary<Drawable, Levels> images = new();
    private readonly ConcurrentQueue<(Levels Levels, Raster Raster, bool Preloaded)> arrivals = new();
    private readonly ConcurrentQueue<(Levels Levels, Raster Raster)> prepared = new();
    private readonly HashSet<(Levels Levels, float Scale)> awaited = [];
    private readonly List<Raster> chosen = [];
    private readonly Workers workers = new();
    private readonly PixelTally copies = new();
    private long frame;

    // The bytes of the levels held that this frame draws, so that letting go of the others costs nothing when there
    // are none.
    private long drawnBytes;
    private int preloading;
    private int preparing;

    /// <summary>The size of the rasters held, but for the one preloaded level of each picture, which stays.</summary>
    public long Bytes { get; private set; }

    /// <summary>The pixels of all its rasters that are not yet on a page of the atlas.</summary>
    public long CopyBytes => copies.Bytes;

    /// <summary>
    /// Pictures seen at less than this many window pixels to one of their own are far: the map zoomed out. The
    /// dialogs and the bar at the top are seen nearer their own size.
    /// </summary>
    public const float FarDetail = 0.5f;

    /// <summary>What the detail of far pictures is multiplied by, to draw them coarser.</summary>
    public float FarCoarsening { get; set; } = 1;

    /// <summary>Whether preloaded levels are still being made; they reach the frames after that.</summary>
    public bool IsPreloading => Volatile.Read(ref preloading) > 0;

    /// <summary>
    /// Makes one level of each picture and of its parts in the background, no finer than a detail: it stands in until
    /// the right level is painted, and costs no more than that would.
    /// </summary>
    public void Preload(IEnumerable<Picture> pictures, float detail)
    {
        foreach (var picture in pictures)
        {
            Interlocked.Increment(ref preloading);
            workers.Add(() => PreloadNow(picture, detail), isUrgent: false);
        }
    }

    /// <summary>
    /// Paints a picture that will cover a window of a size in the background, ahead of all other work, so that the
    /// first frame finds it ready.
    /// </summary>
    public void PaintAhead(Picture picture, Vector2 window)
    {
        var levels = LevelsOf(picture);
        float detail = MathF.Max(window.X / picture.Bounds.Width, window.Y / picture.Bounds.Height);
        workers.Add(
            () =>
                arrivals.Enqueue(
                    (levels, levels.Rasteriser.Paint(DetailLevels.For(picture, detail), hurry: true), false)
                ),
            isUrgent: true
        );
    }

    /// <summary>
    /// Paints in the background the levels that a coming frame will draw, each at the detail it will draw it at, and
    /// keeps each until a frame draws it: that frame finds them ready and waits for none. What an earlier call named
    /// and no frame drew is no longer kept for it.
    /// </summary>
    public void Prepare(IEnumerable<FirstView.Drawn> coming)
    {
        foreach (var raster in images.Values.SelectMany(levels => levels.Others))
        {
            if (raster.LastDrawn == UntilDrawn)
                raster.LastDrawn = frame;
        }
        foreach (var (image, detail) in coming)
        {
            var levels = LevelsOf(image);
            float scale = ScaleFor(levels, image, detail);
            if (levels.Nearest(scale)?.Scale == scale)
                continue;
            Interlocked.Increment(ref preparing);
            workers.Add(
                () =>
                {
                    prepared.Enqueue((levels, levels.Rasteriser.Paint(scale)));
                    Interlocked.Decrement(ref preparing);
                },
                isUrgent: false
            );
        }
    }

    /// <summary>Whether levels named for a coming frame are still being painted.</summary>
    public bool IsPreparing => Volatile.Read(ref preparing) > 0;

    /// <summary>How many levels the last frame waited for: painted then, as the frame was drawn.</summary>
    public int Waited { get; private set; }

    /// <summary>The raster for each quad, good until the next call.</summary>
    /// <param name="quads">A frame.</param>
    /// <param name="exact">Let no level stand in for another.</param>
    public ReadOnlySpan<Raster> Resolve(ReadOnlySpan<Quad> quads, bool exact)
    {
        frame++;
        drawnBytes = 0;
        workers.ThrowIfFailed();
        while (arrivals.TryDequeue(out var arrival))
            Receive(arrival.Levels, arrival.Raster, arrival.Preloaded);
        while (prepared.TryDequeue(out var ready))
        {
            Keep(ready.Levels, ready.Raster);
            ready.Raster.LastDrawn = UntilDrawn;
        }
        Choose(quads, exact);
        Waited = awaited.Count;
        if (awaited.Count > 0)
        {
            PaintAwaited();
            Choose(quads, exact);
        }
        return CollectionsMarshal.AsSpan(chosen);
    }

    /// <summary>
    /// Drops rasters whose tiles went with an emptied page of the atlas. Another level stands in while a lost one is
    /// painted again, and a lost preloaded level is painted again in the background.
    /// </summary>
    public void Forget(IReadOnlyCollection<Raster> lost)
    {
        if (lost.Count == 0)
            return;
        foreach (var levels in images.Values)
        {
            if (levels.Preloaded is { } preloaded && lost.Contains(preloaded))
            {
                levels.Preloaded = null;
                preloaded.Dispose();
                Interlocked.Increment(ref preloading);
                workers.Add(
                    () =>
                    {
                        arrivals.Enqueue((levels, levels.Rasteriser.Paint(preloaded.Scale), true));
                        Interlocked.Decrement(ref preloading);
                    },
                    isUrgent: false
                );
            }
            foreach (var raster in levels.Others.Where(lost.Contains).ToList())
            {
                levels.Others.Remove(raster);
                Bytes -= raster.Bytes;
                raster.Dispose();
            }
        }
    }

    /// <summary>
    /// Lets go of the levels that the last frame did not draw, drawn longest ago first, until about as many bytes as
    /// asked are freed; the preloaded levels stay.
    /// </summary>
    public void LetGo(long bytes)
    {
        if (bytes <= 0 || Bytes <= drawnBytes)
            return;
        var unused = images
            .Values.SelectMany(levels => levels.Others, (levels, raster) => (levels, raster))
            .Where(held => held.raster.LastDrawn < frame)
            .OrderBy(held => held.raster.LastDrawn)
            .ToList();
        foreach (var (levels, raster) in unused)
        {
            if (bytes <= 0)
                break;
            levels.Others.Remove(raster);
            Bytes -= raster.Bytes;
            bytes -= raster.Bytes;
            raster.Dispose();
        }
    }

    /// <summary>
    /// The level of a drawable, other than one that is not ready, that is nearest to it among those that are, kept as
    /// drawn in this frame; or null. What tells whether one is ready gets its state passed, so that a frame that calls
    /// for no stand-in makes no closure.
    /// </summary>
    public Raster? StandIn<TState>(Drawable image, Raster notReady, TState state, Func<Raster, TState, bool> isReady)
    {
        if (!images.TryGetValue(image, out var levels))
            return null;
        var nearest =
            levels.Preloaded is { } preloaded && preloaded != notReady && isReady(preloaded, state) ? preloaded : null;
        // A loop rather than a query: a zoom asks this for many quads in a frame.
        foreach (var raster in levels.Others)
        {
            if (raster == notReady || !isReady(raster, state))
                continue;
            if (nearest is null || Distance(raster, notReady) < Distance(nearest, notReady))
                nearest = raster;
        }
        nearest?.LastDrawn = frame;
        return nearest;
    }

    public void Dispose()
    {
        workers.Dispose();
        foreach (var arrival in arrivals)
            arrival.Raster.Dispose();
        foreach (var ready in prepared)
            ready.Raster.Dispose();
        foreach (var raster in images.Values.SelectMany(levels => levels.Others.Append(levels.Preloaded)))
            raster?.Dispose();
    }

    private Levels LevelsOf(Drawable image) =>
        images.GetOrAdd(image, static (image, copies) => new Levels(image, copies), copies);

    private static float Distance(Raster raster, Raster from) => MathF.Abs(MathF.Log2(raster.Scale / from.Scale));

    private void Choose(ReadOnlySpan<Quad> quads, bool exact)
    {
        chosen.Clear();
        foreach (ref readonly var quad in quads)
        {
            var levels = LevelsOf(quad.Image);
            float scale = ScaleFor(levels, quad.Image, quad.Detail);
            if (levels.Nearest(scale) is not { } raster || (exact && raster.Scale != scale))
            {
                awaited.Add((levels, scale));
                continue;
            }
            if (raster.Scale != scale && !levels.IsBusy)
                Order(levels, scale);
            if (raster.LastDrawn != frame && raster != levels.Preloaded)
                drawnBytes += raster.Bytes;
            raster.LastDrawn = frame;
            chosen.Add(raster);
        }
    }

    /// <summary>The level that a drawable seen at a detail is drawn at, far pictures coarser while memory is short.</summary>
    private float ScaleFor(Levels levels, Drawable image, float detail) =>
        levels.ScaleFor(image is Glyph || detail >= FarDetail ? detail : detail * FarCoarsening);

    private void Order(Levels levels, float scale)
    {
        levels.IsBusy = true;
        workers.Add(() => arrivals.Enqueue((levels, levels.Rasteriser.Paint(scale), false)), isUrgent: true);
    }

    private void PaintAwaited()
    {
        var jobs = awaited.ToArray();
        var rasters = new Raster[jobs.Length];
        awaited.Clear();
        Parallel.For(0, jobs.Length, i => rasters[i] = jobs[i].Levels.Rasteriser.Paint(jobs[i].Scale, hurry: true));
        for (int i = 0; i < jobs.Length; i++)
            Keep(jobs[i].Levels, rasters[i]);
    }

    private void PreloadNow(Picture picture, float detail)
    {
        // Only a picture with clips is drawn part by part.
        var parts = picture.Clips.Count > 0 ? picture.Parts.Select(part => part.Picture) : [];
        foreach (var image in parts.Prepend(picture))
        {
            var levels = LevelsOf(image);
            if (levels.Preloaded is null)
                arrivals.Enqueue((levels, levels.Rasteriser.Paint(DetailLevels.AtMost(image, detail)), true));
        }
        if (Interlocked.Decrement(ref preloading) == 0)
            SpareMemory.Release();
    }

    private void Receive(Levels levels, Raster raster, bool preloaded)
    {
        if (preloaded && levels.Preloaded is null)
        {
            levels.Preloaded = raster;
            return;
        }
        levels.IsBusy &= preloaded;
        Keep(levels, raster);
    }

    private void Keep(Levels levels, Raster raster)
    {
        if (levels.Nearest(raster.Scale)?.Scale == raster.Scale)
        {
            raster.Dispose();
            return;
        }
        raster.LastDrawn = frame;
        levels.Others.Add(raster);
        Bytes += raster.Bytes;
    }
}
