namespace Tillbrook.Farm;

/// <summary>
/// A crop's pictures on its plot, stages gd1 to gd7. An annual crop has four, the last of them ripe. A tree has
/// seven: three growing, then bare, in blossom, in fruit and withered. A stage it lacks is null.
/// </summary>
public sealed record Caytrong(IReadOnlyList<Picture> Stages)
{
    public const int AnnualStages = 4;
    public const int TreeStages = 7;

    public Picture? gd1 => Stage(1);
    public Picture? gd2 => Stage(2);
    public Picture? gd3 => Stage(3);
    public Picture? gd4 => Stage(4);
    public Picture? gd5 => Stage(5);
    public Picture? gd6 => Stage(6);
    public Picture? gd7 => Stage(7);

    /// <summary>The picture of a stage, counted from 1.</summary>
    public Picture? Stage(int number) => Stages.ElementAtOrDefault(number - 1);

    /// <summary>Stage 1's picture, the same as <see cref="gd1"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd1() => gd1;

    /// <summary>Stage 2's picture, the same as <see cref="gd2"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd2() => gd2;

    /// <summary>Stage 3's picture, the same as <see cref="gd3"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd3() => gd3;

    /// <summary>Stage 4's picture, the same as <see cref="gd4"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd4() => gd4;

    /// <summary>Stage 5's picture, the same as <see cref="gd5"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd5() => gd5;

    /// <summary>Stage 6's picture, the same as <see cref="gd6"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd6() => gd6;

    /// <summary>Stage 7's picture, the same as <see cref="gd7"/>; the plots read <see cref="Stage"/>.</summary>
    public Picture? getSpGd7() => gd7;
}
