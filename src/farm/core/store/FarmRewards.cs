using UserLogin;

namespace Tillbrook.Farm;

/// <summary>Takes the goods that the reward collector claims into the save, while the farm is there to receive them.</summary>
public sealed class FarmRewards : Component, IRewardReceiver
{
    public bool Receive(int itemType, int itemCount)
    {
        if (itemType is < (int)Money.Coins or > (int)Money.Diamonds || itemCount <= 0)
            return false;
        var money = (Money)itemType;
        Purse.Earn(money, itemCount);
        Hub.showObjAddCGD(Until.centerCamera(), itemCount, money.Kind(), checkCanvas: true);
        return true;
    }

    protected override void OnEnable() => WebPayManager.Receiver = this;

    protected override void OnDisable()
    {
        if (WebPayManager.Receiver == this)
            WebPayManager.Receiver = null;
    }
}
