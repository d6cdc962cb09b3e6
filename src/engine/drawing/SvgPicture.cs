using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tillbrook.Engine;

/// <summary>A picture from an SVG file. Only its measures stay in memory; painting reads the file again.</summary>
internal sealed class SvgPicture : Picture
{
    private readonly Lazy<Outline> outline;
    private readonly Lazy<Dictionary<string, Clip>> clips;

    public SvgPicture(string name)
        : base(name)
    {
        outline = new(() => Content.Read(File, stream => Measure(XElement.Load(stream))));
        clips = new(() => Content.Exists($"art/{name}.clips.json") ? Engine.Clip.Load($"art/{name}.clips") : []);
    }

    public override Rect Bounds => outline.Value.Bounds;
    public override Rect? Stretch => outline.Value.Stretch;
    public override IReadOnlyList<FigurePart> Parts => outline.Value.Parts;
    public override IReadOnlyDictionary<string, Clip> Clips => clips.Value;

    private string File => $"art/{Name}.svg";

    public override void Paint(SKCanvas canvas) => Paint(canvas, keep: group => !IsHidden(group));

    private static bool IsHidden(XElement group) => (string?)group.Attribute("data-hidden") == "true";

    private static IEnumerable<XElement> Groups(XElement root) =>
        root.Elements().Where(child => child.Name.LocalName == "g" && child.Attribute("id") is not null);

    private static float[]? Numbers(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();

    private Outline Measure(XElement root)
    {
        if (Numbers(root, "viewBox") is not [var x, var y, var width, var height])
            throw new FormatException("It has no viewBox.");
        var hook = x == 0 && y == 0 ? new Vector2(width, height) / 2 : default;
        var bounds = Rect.At(x - hook.X, y - hook.Y, width, height);
        Rect? stretch = Numbers(root, "data-slice") is [var left, var top, var right, var bottom]
            ? new Rect(bounds.Min + new Vector2(left, top), bounds.Max - new Vector2(right, bottom))
            : null;

        var groups = Groups(root).ToList();
        var ids = groups.ConvertAll(group => (string?)group.Attribute("id"));
        var parts = groups.Select(
            (group, i) =>
                new FigurePart(
                    ids[i]!,
                    new PartPicture(this, ids[i]!),
                    Numbers(group, "data-pivot") is [var pivotX, var pivotY]
                        ? new Vector2(pivotX, pivotY) - hook
                        : default,
                    ids.IndexOf((string?)group.Attribute("data-parent")),
                    IsHidden(group)
                )
        );
        return new Outline(bounds, stretch, [.. parts]);
    }

    private void Paint(SKCanvas canvas, Func<XElement, bool> keep)
    {
        using var svg = Content.Read(
            File,
            stream =>
            {
                var root = XElement.Load(stream);
                root.SetAttributeValue("width", Bounds.Width);
                root.SetAttributeValue("height", Bounds.Height);
                // Set aside rather than removed, since another part may use shapes from it.
                foreach (var group in Groups(root).Where(group => !keep(group)).ToList())
                    group.ReplaceWith(new XElement(root.Name.Namespace + "defs", group));
                return SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting));
            }
        );
        canvas.DrawPicture(svg.Picture, Bounds.Min.X, Bounds.Min.Y);
    }

    private sealed record Outline(Rect Bounds, Rect? Stretch, FigurePart[] Parts);

    private sealed class PartPicture(SvgPicture whole, string id) : Picture($"{whole.Name}#{id}")
    {
        public override Rect Bounds => whole.Bounds;

        public override void Paint(SKCanvas canvas) =>
            whole.Paint(canvas, group => (string?)group.Attribute("id") == id);
    }
}
