/*
 * Places the four starting houses under one container node. House gives each the same body,
 * footprint and tap box; the constructor then adds what differs, namely the dialogs that the order
 * board and the warehouse open and the warehouse's bounce.
 */
namespace Tillbrook.Scenes;

/// <summary>The houses that every farm starts with.</summary>
internal sealed class Homestead
{
    private readonly Node houses;

    public Homestead(Node scene, MapHouses places)
    {
        houses = scene.AddChild("houses");
        MainHouse = House("nhachinh", Tags.House, "buildings/main-house", places.MainHouse, tiles: 3);
        PetHouse = House(MouseDownScale.PetHouseName, Tags.House, "buildings/pet-house", places.PetHouse, tiles: 1);

        OrderBoard = House("order-board", Tags.House, "buildings/order-board", places.OrderBoard, tiles: 1);
        OrderBoard.Add(new MouseDownObjOpenDialog { idDialog = Dialogs.Orders });

        var warehouse = House("warehouse", Tags.Warehouse, "buildings/warehouse", places.Warehouse, tiles: 2);
        warehouse.Add(new MouseDownObjOpenDialog { idDialog = Dialogs.Warehouse });
        // The animator sits on the body child that House creates through Body, so the picture
        // bounces while the colliders on the other nodes stay still. Storing goods fires the
        // trigger.
        Warehouse = warehouse
            .Child("body")!
            .Add(new Animator { Triggers = { [GameManagerControll.StoredTrigger] = "bounce" } });
    }

    public Node Container => houses;
    public Node MainHouse { get; }
    public Node PetHouse { get; }
    public Node OrderBoard { get; }
    public Animator Warehouse { get; }

    private Node House(string name, string tag, string pictureName, Tile place, int tiles)
    {
        var picture = Content.Picture(pictureName);
        var house = houses.AddChild(name, place.World);
        house.Tag = tag;
        house.Body(picture, tag == Tags.Warehouse ? Orders.Building : Orders.House);
        house.Add(new MouseDownScale());
        house.Footprint(tiles);
        house.TapBox(picture, tiles);
        return house;
    }
}
