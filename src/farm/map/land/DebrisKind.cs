namespace Tillbrook.Farm;

/// <summary>A kind of debris and how it is cleared.</summary>
/// <param name="Tool">The item it takes.</param>
/// <param name="Sound">Heard as it gives way; see <see cref="Sounds"/>.</param>
/// <param name="Effect">Seen as it gives way; see <see cref="Effects"/>.</param>
/// <param name="Prefixes">How the names of such pieces begin.</param>
public sealed record DebrisKind(int Tool, int Sound, int Effect, IReadOnlyList<string> Prefixes)
{
    public static readonly DebrisKind Earth = new(Item.Shovel, Sounds.Clear, Effects.Leaves, ["nam", "ho "]);
    public static readonly DebrisKind Stone = new(Item.Dynamite, Sounds.StoneBreak, Effects.Rubble, ["sto"]);
    public static readonly DebrisKind Tree = new(Item.HandSaw, Sounds.Clear, Effects.Leaves, ["Cay"]);
    public static readonly DebrisKind Grass = new(Item.Secateurs, Sounds.Clear, Effects.Leaves, ["co1", "co2"]);

    /// <summary>The kinds by the number that a clearing token carries.</summary>
    public static IReadOnlyList<DebrisKind> All { get; } = [Earth, Stone, Tree, Grass];

    public Picture ToolIcon => ItemRow(Tool).iconMake;

    public bool Covers(string name) => Prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));
}
