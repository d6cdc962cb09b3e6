namespace Tillbrook.Engine;

/// <summary>The port of a host that can get pictures ready before they are first drawn.</summary>
public interface IPreloader
{
    /// <summary>Returns at once; the pictures load in the background, in the order given.</summary>
    void Preload(IEnumerable<Picture> pictures);
}

public static class Preloader
{
    /// <summary>Names pictures that will be needed soon. One that was never named is loaded when it is first drawn.</summary>
    public static void Preload(IEnumerable<Picture> pictures) => Game.Port<IPreloader>()?.Preload(pictures);
}
