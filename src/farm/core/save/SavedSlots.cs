namespace Tillbrook.Farm;

/// <summary>A saved list of up to four products, one key a slot, in which 0 marks an empty slot.</summary>
internal readonly struct SavedSlots(string prefix)
{
    public const int Capacity = 4;

    public int this[int slot]
    {
        get => Prefs.GetInt($"{prefix}{slot}");
        set => Prefs.SetInt($"{prefix}{slot}", value);
    }

    public List<int> ToList()
    {
        var products = new List<int>(Capacity);
        for (var slot = 0; slot < Capacity; slot++)
        {
            if (this[slot] > 0)
                products.Add(this[slot]);
        }
        return products;
    }

    /// <summary>Fills the first empty slot; a full list stays as it is.</summary>
    public void Add(int product)
    {
        for (var slot = 0; slot < Capacity; slot++)
        {
            if (this[slot] > 0)
                continue;
            this[slot] = product;
            return;
        }
    }

    /// <summary>Drops a slot of the first <paramref name="count"/>, moves the later ones up and empties the rest.</summary>
    public void RemoveAt(int position, int count = Capacity)
    {
        if (position < 0 || position >= count || count > Capacity)
            return;
        for (var slot = position; slot < Capacity; slot++)
            this[slot] = slot + 1 < count ? this[slot + 1] : 0;
    }

    public void Clear() => RemoveAt(0, count: 1);
}
