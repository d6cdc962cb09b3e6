namespace Tillbrook.Harness;

// Pens, their animals, and the pet.
public sealed partial class TestGame
{
    /// <summary>The pen of a row that stands on the map; the first built if there are several.</summary>
    public ChuongController Pen(ShopRow row) => Placed(row)[0].Get<ChuongController>()!;

    /// <summary>The pet on the farm.</summary>
    public PetsControll Pet => Hub.Pet ?? throw new PlayException("No pet is on the farm.");

    /// <summary>Taps a pen and drags its feed bag over some of its animals.</summary>
    public void Feed(ChuongController pen, params IEnumerable<MouseDownConvat> animals)
    {
        TapAfresh(pen.Node);
        DragToolOnceOpen(animals.Select(animal => animal.Node.Position + new Vector2(0, 0.2f)));
    }

    /// <summary>Taps a pen with ready animals, and waits until it has collected from them all.</summary>
    public void CollectFrom(ChuongController pen)
    {
        TapAfresh(pen.Node);
        RunUntil(() => !pen.HasReady, withinSeconds: 2, $"{pen.Node} is collected");
    }
}
