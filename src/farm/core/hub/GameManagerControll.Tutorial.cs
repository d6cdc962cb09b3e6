namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The tutorial's pointing hand, while one shows.</summary>
    private Node? hand;

    /// <summary>Takes away the tutorial's hand, and the bubble or tool canvas with it.</summary>
    public void destroyHand()
    {
        hand?.Destroy();
        hand = null;
        RemoveBubble();
    }

    /// <summary>Ends the tutorial for good and offers the daily reward.</summary>
    public void FinishTutorial()
    {
        destroyHand();
        Store.setThoatHD(0);
        Store.setHuongdan(1);
        Store.setBuocHuongdan(0);
        loadPhanthuongngay();
    }
}
