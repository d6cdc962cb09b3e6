namespace Tillbrook.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutQuart,
    OutSine,
    InOutSine,
    InCirc,
    InBack,
    OutBack,
    OutBounce,
}

public static class Easing
{
    // Makes the back eases overshoot by a tenth.
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at a share of the duration.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.OutSine => float.SinPi(t / 2),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };

    /// <summary>A fall that takes one unit of time, then three hops, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        const float FallAndHops = 1 + 1 + 0.5f + 0.25f;
        float time = t * FallAndHops;
        float apex = 0;
        float reach = 1;
        while (time > apex + reach && apex + reach < FallAndHops)
        {
            apex += reach * 1.5f;
            reach /= 2;
        }
        return 1 - reach * reach + (time - apex) * (time - apex);
    }
}
