namespace Tillbrook.Farm;

/// <summary>The row of finished products over a factory or the well, each in a round bubble of its own.</summary>
public sealed class SPChothuhoach : Component
{
    /// <summary>The places, from left to right.</summary>
    public required IReadOnlyList<MouseDownObjThuhoachNhamay> itemChothuhoach { get; init; }

    /// <summary>World units from one place to the next.</summary>
    public required float Pitch { get; init; }

    /// <summary>Shows products, one to a place. A tap reports the index of its place.</summary>
    public void Show(IReadOnlyList<int> products, Action<int> tapped)
    {
        foreach (var (id, place) in itemChothuhoach.Index())
        {
            place.Node.Active = id < products.Count;
            if (!place.Node.Active)
                continue;
            place.Offer(ItemRow(products[id]).iconMake, () => tapped(id));
            place.Node.LocalPosition = new((id - (products.Count - 1) / 2f) * Pitch, 0);
        }
    }

    /// <summary>Empties one place and leaves the others where they are.</summary>
    /// <returns>Where its product stood among those still shown; null if the place was empty.</returns>
    public int? Take(int id)
    {
        if (!itemChothuhoach[id].Node.Active)
            return null;
        itemChothuhoach[id].Node.Active = false;
        return itemChothuhoach.Take(id).Count(place => place.Node.Active);
    }

    // The building may be mirrored; its products are not.
    protected override void OnLateUpdate() =>
        Node.Scale = Node.Scale with { X = MathF.CopySign(Node.Scale.X, Node.Parent!.Scale.X) };
}
