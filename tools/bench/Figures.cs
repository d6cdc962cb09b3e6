/*
 * Collects measurements in the order they were added and carries them between processes as text,
 * which one prints and another parses. A name may be added more than once: all its entries are
 * printed, but a lookup gives the latest.
 */
using System.Globalization;

namespace Tillbrook.Bench;

/// <summary>Named figures, printed and read back as one <c>name value</c> a line.</summary>
internal sealed class Figures
{
    private readonly List<(string Name, double Value)> figures = [];

    /// <summary>
    /// Throws when the name was never added.
    /// </summary>
    public double this[string name] => figures.Last(figure => figure.Name == name).Value;

    public IEnumerable<string> Names => figures.Select(figure => figure.Name).Distinct();

    public void Add(string name, double value) => figures.Add((name, value));

    public void Add(Figures others) => figures.AddRange(others.figures);

    public void Print(TextWriter to)
    {
        foreach (var (name, value) in figures)
            to.WriteLine($"{name} {Format(value)}");
        to.Flush();
    }

    public static Figures Parse(string text)
    {
        var read = new Figures();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ');
            // Other lines are skipped, so stray output among the figures does no harm.
            if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value))
                read.Add(parts[0], value);
        }
        return read;
    }

    /// <summary>The value below which a share of the samples lie, by the nearest rank.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        // Four samples at 0.5 give index 1, the lower of the middle two, with no averaging. A
        // share of 0 gives -1, which the clamp lifts to 0.
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);

    /// <summary>
    /// Fractions keep three decimals, so 0.0004 is read back as 0.
    /// </summary>
    private static string Format(double value) =>
        value == Math.Floor(value) && Math.Abs(value) < 1e12
            ? ((long)value).ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.###", CultureInfo.InvariantCulture);
}
