namespace Tillbrook.Bench;

/// <summary>
/// Where on the window a frame's quads fall, so that a bare window can draw as many quads over as many pixels.
/// Kept as a file of rectangles for the process that draws them.
/// </summary>
internal static class ScreenQuads
{
    public static List<Rect> Of(DrawList frame)
    {
        var found = new List<Rect>(frame.Quads.Length);
        foreach (var quad in frame.Quads)
        {
            var area = quad.Source.Transform(quad.ToScreen).Intersect(quad.Clip);
            if (!area.IsEmpty)
                found.Add(area);
        }
        return found;
    }

    public static void Write(string file, List<Rect> quads)
    {
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write(quads.Count);
        foreach (var quad in quads)
        {
            writer.Write(quad.Min.X);
            writer.Write(quad.Min.Y);
            writer.Write(quad.Max.X);
            writer.Write(quad.Max.Y);
        }
    }

    public static List<Rect> Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        int count = reader.ReadInt32();
        var quads = new List<Rect>(count);
        for (int i = 0; i < count; i++)
        {
            var min = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            quads.Add(new Rect(min, new Vector2(reader.ReadSingle(), reader.ReadSingle())));
        }
        return quads;
    }
}
