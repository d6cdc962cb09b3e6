namespace Tillbrook.Engine;

public enum Ease
{
    Linear,
    OutQuad,
}

public static class Easing
{
    /// <summary>The progress at a share of the duration.</summary>
    public static float At(this Ease ease, float t) => ease == Ease.OutQuad ? t * (2 - t) : t;
}
