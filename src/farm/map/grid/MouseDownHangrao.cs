namespace Tillbrook.Farm;

/// <summary>A piece of fence, which is turned by changing its variant rather than by mirroring.</summary>
public sealed class MouseDownHangrao : Component
{
    /// <summary>The picture of each variant.</summary>
    public required IReadOnlyList<Picture> objHangrao { get; init; }

    /// <summary>What shows the variant.</summary>
    public required Sprite obj { get; init; }

    /// <summary>The current variant.</summary>
    public int idchange { get; private set; }

    /// <summary>Shows a variant.</summary>
    public void loadHangrao(int id) => obj.Picture = objHangrao[idchange = id];

    /// <summary>Shows the next variant, or the first after the last.</summary>
    public void rotation()
    {
        loadHangrao((idchange + 1) % objHangrao.Count);
        Log.Debug($"rotation: {Node.Tag}{idchange}");
    }
}
