namespace Tillbrook.Farm;

/// <summary>One of the map's plot fields as it stands in the scene.</summary>
/// <param name="Signs">The places not yet bought, the next one first.</param>
/// <param name="Plot">Makes a plot of the group's kind.</param>
/// <param name="Container">The parent of its plots.</param>
public sealed record PlotGroup(List<MouseDownOdatkhoa> Signs, Template<OdatControll> Plot, Node Container);
