namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The catalogue of pets, by pet number.</summary>
    public required IReadOnlyList<ObjShop> objPes { get; init; }

    /// <summary>Where the pet on the farm stands.</summary>
    public required Node objPosPes { get; init; }

    /// <summary>The pet on the farm, or null.</summary>
    public PetsControll? Pet => objPosPes.Find<PetsControll>() is { Node.IsDestroyed: false } pet ? pet : null;

    /// <summary>Puts a pet on the farm in place of the one there.</summary>
    /// <param name="id">The pet's number.</param>
    /// <param name="fresh">It starts a new cycle now rather than going on from its saved one.</param>
    public PetsControll ShowPet(int id, bool fresh)
    {
        Pet?.Node.Destroy();
        var pet = Scene.Spawn(objPes[id].obj, objPosPes.Position, objPosPes).Get<PetsControll>()!;
        pet.checkInstance = fresh;
        return pet;
    }

    /// <summary>Brings back the pet that was on the farm.</summary>
    public void loadPest()
    {
        if (Store.getPetsShow() && Store.getPets() < objPes.Count)
            ShowPet(Store.getPets(), fresh: false);
    }
}
