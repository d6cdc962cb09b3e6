namespace Tillbrook.Sounds;

/// <summary>Random numbers that are the same on every run, so that unchanged recipes give unchanged files.</summary>
internal sealed class Noise(int seed)
{
    private readonly Random random = new(seed);

    public double Next() => Between(-1, 1);

    public double Between(double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>A curve that strays between -1 and 1, turning so many times.</summary>
    public Curve Wander(int turns) => new([.. Enumerable.Range(0, turns + 2).Select(_ => Next())]);
}
