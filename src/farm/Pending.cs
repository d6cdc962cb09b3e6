namespace Tillbrook.Farm;

/// <summary>The farm's hub, as far as the save store needs it.</summary>
public sealed class GameManagerControll : Component
{
    public static GameManagerControll instance => Scene.Single<GameManagerControll>();

    public int[] targetExp = [];
    public int idStarTA = Item.ChickenFeed;
    public int idEndTA = Item.CattleFeed;
    public int idBinhtuoinuoc = Item.WateringCan;
    public int idCua = Item.HandSaw;

    public void loadUIMain() { }

    public void levelUp() => PlayerPrefsController.instance.levelUp();

    public void checkthanhtich() { }
}

/// <summary>The order board, as far as the save store needs it.</summary>
public sealed class OrderController : Component
{
    public static OrderController instance => Scene.Single<OrderController>();

    public void checkOrder() { }
}

/// <summary>A factory.</summary>
public sealed class NhamayControll : Component;

/// <summary>A recipe button of the factory dialog.</summary>
public sealed class ItemMakeBtn : Component;

/// <summary>An animal pen.</summary>
public sealed class ChuongController : Component;
