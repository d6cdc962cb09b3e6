using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tillbrook.Engine;

/// <summary>
/// A picture from an SVG file. The file is read and parsed once, when the picture is first needed, and what stays in
/// memory between draws is its measures and one recording of its strokes for the whole and for each part: the parsed
/// file and the drawing model made from it are let go as soon as the recordings are made.
/// </summary>
internal sealed class SvgPicture : Picture
{
    private readonly Lazy<Drawing> drawing;
    private readonly Lazy<Dictionary<string, Clip>> clips;

    public SvgPicture(string name)
        : base(name)
    {
        drawing = new(() => Content.Read(File, stream => Load(XElement.Load(stream))));
        clips = new(() => Content.Exists($"art/{name}.clips.json") ? Engine.Clip.Load($"art/{name}.clips") : []);
    }

    public override Rect Bounds => drawing.Value.Bounds;
    public override Rect? Stretch => drawing.Value.Stretch;
    public override IReadOnlyList<FigurePart> Parts => drawing.Value.Parts;
    public override IReadOnlyDictionary<string, Clip> Clips => clips.Value;

    public override long KeptBytes =>
        drawing.IsValueCreated ? drawing.Value.Recordings.Sum(recording => (long)recording.ApproximateBytesUsed) : 0;

    private string File => $"art/{Name}.svg";

    public override void Paint(SKCanvas canvas) => canvas.DrawPicture(drawing.Value.Recordings[0]);

    private static bool IsHidden(XElement group) => (string?)group.Attribute("data-hidden") == "true";

    private static IEnumerable<XElement> Groups(XElement root) =>
        root.Elements().Where(child => child.Name.LocalName == "g" && child.Attribute("id") is not null);

    private static float[]? Numbers(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();

    private Drawing Load(XElement root)
    {
        if (Numbers(root, "viewBox") is not [var x, var y, var width, var height])
            throw new FormatException("It has no viewBox.");
        var hook = x == 0 && y == 0 ? new Vector2(width, height) / 2 : default;
        var bounds = Rect.At(x - hook.X, y - hook.Y, width, height);
        Rect? stretch = Numbers(root, "data-slice") is [var left, var top, var right, var bottom]
            ? new Rect(bounds.Min + new Vector2(left, top), bounds.Max - new Vector2(right, bottom))
            : null;
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);

        var groups = Groups(root).ToList();
        var ids = groups.ConvertAll(group => (string?)group.Attribute("id")!);
        var parts = groups.Select(
            (group, i) =>
                new FigurePart(
                    ids[i]!,
                    new PartPicture(this, ids[i]!, i + 1),
                    Numbers(group, "data-pivot") is [var pivotX, var pivotY]
                        ? new Vector2(pivotX, pivotY) - hook
                        : default,
                    ids.IndexOf((string?)group.Attribute("data-parent")),
                    IsHidden(group)
                )
        );
        // Any clip may play on a figure, so each part is recorded on its own too.
        SKPicture[] recordings =
        [
            Record(root, bounds, group => !IsHidden(group)),
            .. groups.Select(kept => Record(root, bounds, group => group == kept)),
        ];
        return new Drawing(bounds, stretch, [.. parts], recordings);
    }

    /// <summary>Records the strokes of the groups that are kept; the others are set aside rather than removed, since
    /// another part may use shapes from them.</summary>
    private static SKPicture Record(XElement parsed, Rect bounds, Func<XElement, bool> keep)
    {
        var root = new XElement(parsed);
        foreach (var group in Groups(root).Zip(Groups(parsed)).Where(pair => !keep(pair.Second)).ToList())
            group.First.ReplaceWith(new XElement(root.Name.Namespace + "defs", group.First));
        using var svg = SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y));
        canvas.DrawPicture(svg.Picture, bounds.Min.X, bounds.Min.Y);
        return recorder.EndRecording();
    }

    private sealed record Drawing(Rect Bounds, Rect? Stretch, FigurePart[] Parts, SKPicture[] Recordings);

    private sealed class PartPicture(SvgPicture whole, string id, int recording) : Picture($"{whole.Name}#{id}")
    {
        public override Rect Bounds => whole.Bounds;

        public override void Paint(SKCanvas canvas) => canvas.DrawPicture(whole.drawing.Value.Recordings[recording]);
    }
}
