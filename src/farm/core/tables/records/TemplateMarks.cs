namespace Tillbrook.Farm;

/// <summary>Tells which catalogue row a placed object was made from.</summary>
public sealed class ObjIdMapPosInstance : Component
{
    /// <summary>The row's tag.</summary>
    public string objtag { get; set; } = "";

    /// <summary>The row's index in its catalogue, as it stands in save keys.</summary>
    public int id { get; set; }
}

/// <summary>Marks an animal.</summary>
public sealed class Convat : Component
{
    /// <summary>The animal's number.</summary>
    public int idConvat { get; set; }

    /// <summary>The picture of its feed.</summary>
    public Picture? spThucan { get; set; }
}

/// <summary>A waiting item; it carries no data.</summary>
public sealed class itemcho;
