namespace Tillbrook.Screenshots;

/// <summary>
/// Saves every scene and dialog, and a full farm, in both languages and at two window sizes, as PNG files, so that a
/// person can look them over for clipped, misaligned or untranslated texts. It plays the real scenes without a window.
/// </summary>
internal static class Program
{
    private static readonly Vector2[] Sizes = [new(1280, 720), new(1920, 1080)];
    private static readonly string[] Languages = ["en", "vi"];

    private static int Main(string[] arguments)
    {
        if (arguments.Length != 1)
        {
            Console.Error.WriteLine("Usage: screenshots FOLDER");
            return 2;
        }
        int failures = 0;
        using var server = new LocalPayServer();
        foreach (var language in Languages)
        {
            foreach (var size in Sizes)
            {
                var folder = Path.Combine(arguments[0], $"{language}-{size.X}x{size.Y}");
                Directory.CreateDirectory(folder);
                failures += new Album(folder, language, size, server).Take();
            }
        }
        return failures == 0 ? 0 : 1;
    }
}
