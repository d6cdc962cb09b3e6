namespace Tillbrook.Sounds;

/// <summary>A band-pass filter that stays stable while its centre moves.</summary>
/// <param name="sharpness">The centre frequency over the width of the band.</param>
internal sealed class Resonator(double sharpness)
{
    private double bandState;
    private double lowState;

    public double Next(double input, double hertz)
    {
        double step = Math.Tan(Math.PI * hertz / Sound.Rate);
        double band = (bandState + step * (input - lowState)) / (1 + step * (step + 1 / sharpness));
        bandState = 2 * band - bandState;
        lowState += 2 * step * band;
        return band / sharpness;
    }
}
