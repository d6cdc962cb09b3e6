namespace Tillbrook.Farm;

/// <summary>Indices of <see cref="GameManagerControll.arEff"/>.</summary>
public static class Effects
{
    public const int Leaves = 0;
    public const int Collect = 1;
    public const int Dust = 3;
    public const int Rubble = 4;
    public const int Confetti = 5;
}

/// <summary>What a collect popup celebrates.</summary>
public static class Collected
{
    public const string Debris = "rac";

    /// <summary>An item bought in a dialog, so shown over the dialogs.</summary>
    public const string Purchase = "vatphamcv";
    public const string Crop = "caytrong";
    public const string Land = "momap";
    public const string Find = "vatpham";
    public const string Product = "nhamay";
    public const string AnimalGood = "convat";
}
