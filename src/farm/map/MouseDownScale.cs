namespace Tillbrook.Farm;

/// <summary>Makes a map object bounce when it is tapped. Two objects, known by their names, do more.</summary>
public sealed class MouseDownScale : Tappable
{
    /// <summary>The name of the house that opens the shop on its pets.</summary>
    public const string PetHouseName = "nhapets";

    /// <summary>The name of a developer's object that hands out a level and supplies.</summary>
    public const string CheatName = "mouseDown levelup";

    private const float Swell = 1.05f;
    private const float SwellSeconds = 0.05f;
    private const float SettleSeconds = 0.1f;
    private const int CheatCoins = 1000;
    private const int CheatGems = 50;
    private const int CheatDiamonds = 10;
    private const int CheatGoods = 5;
    private const int CheatTools = 10;

    protected override void OnTap()
    {
        if (Tutorial.Runs)
            return;
        Sounds.Play(Sounds.Tap);
        Bounce();
        if (Node.Name == PetHouseName)
        {
            Hub._showDialog(Dialogs.Shop);
            Scene.Single<ShopController>().btnTabClick(ShopTabs.Pets);
        }
        else if (Node.Name == CheatName)
            Cheat();
    }

    private static void Cheat()
    {
        Hub.LevelUp(Store.getLevel() + 1);
        Store.addCoin(CheatCoins);
        Store.addGem(CheatGems);
        Store.addDiamod(CheatDiamonds);
        for (int good = 0; good <= Item.ChickenFeed; good++)
            Store.addKho(good, CheatGoods);
        for (int tool = Hub.idCua; tool < Hub.idSpeedTime; tool++)
            Store.addKho(tool, CheatTools);
    }

    private void Bounce()
    {
        var rest = new Vector2(MathF.Sign(Node.Scale.X), 1);
        Tween.Scale(Node, rest * Swell, SwellSeconds).SetEase(Ease.Linear);
        After(SettleSeconds, () => Tween.Scale(Node, rest, SettleSeconds).SetEase(Ease.Linear));
    }
}
