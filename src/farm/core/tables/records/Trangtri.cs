namespace Tillbrook.Farm;

/// <summary>A decoration: its names, its prices in coins and in diamonds, and its picture.</summary>
public sealed record Trangtri(string nameV, string nameE, int giamua, int giakc, Picture hinhanh);

/// <summary>A table of decorations. The shop prices its own from <see cref="FarmTables.Decorations"/>.</summary>
public sealed record DataTrangtri(IReadOnlyList<Trangtri> data);
