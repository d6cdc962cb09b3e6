namespace Tillbrook.Farm;

/// <summary>The names of the map's three plot fields, as they stand in save keys.</summary>
public static class PlotGroups
{
    public const string Field = "Odat dat";
    public const string Garden = "Odat dat 1";
    public const string Orchard = "Odat dat 2";
}
