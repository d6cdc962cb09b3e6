namespace Configure.Tips;

/// <summary>The package item that a toast is made from, and where it appears.</summary>
public static class TipsConst
{
    public const string UiPkg = "Common";
    public const string UiName = "新通用提示";
    public const string TipsPath = $"{UiPackage.Scheme}{UiPkg}/{UiName}";

    /// <summary>As a share of the screen's height, from the top.</summary>
    public const float TipsHeightPercent = 0.5f;
}
