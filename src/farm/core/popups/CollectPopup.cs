namespace Tillbrook.Farm;

/// <summary>The icons that spring from something collected and fly to where it is counted.</summary>
public sealed class CollectPopup : Component
{
    public required GemFly Goods { get; init; }
    public required GemFly Star { get; init; }
    public required GemFly Bonus { get; init; }

    /// <summary>Shows the icons that have a picture, and the star if asked.</summary>
    public void Show(Picture? goods, bool star, Picture? bonus = null)
    {
        Goods.objGem.Picture = goods;
        Goods.Node.Active = goods is not null;
        Star.Node.Active = star;
        Bonus.objGem.Picture = bonus;
        Bonus.Node.Active = bonus is not null;
    }
}
