namespace Tillbrook.Farm;

/// <summary>The states of plots and producers.</summary>
public static class States
{
    /// <summary>Empty, hungry or idle.</summary>
    public const string Idle = "null";

    /// <summary>A crop is growing.</summary>
    public const string Growing = "caypt";

    /// <summary>An animal, factory, well or pet is at work.</summary>
    public const string Producing = "phattrien";
    public const string Ready = "thuhoach";
    public const string Thirsty = "tuoinuoc";
    public const string Withered = "cayheo";
}
