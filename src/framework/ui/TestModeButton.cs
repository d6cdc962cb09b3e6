namespace Master;

/// <summary>A bare button on the top layer with which testers switch a setting.</summary>
internal sealed class TestModeButton : UiComponent
{
    private const int Order = 10000;
    private const float BackingAlpha = 0.3f;
    private const float FontSize = 30;

    private static readonly Vector2 ButtonSize = new(150, 50);
    private static readonly Color Magenta = Color.Parse("#FF00FF");

    private TestModeButton(string name, UiShape backing)
    {
        (Name, Size, SortingOrder) = (name, ButtonSize, Order);
        (backing.Size, backing.Alpha) = (ButtonSize, BackingAlpha);
        AddChild(backing);
        Caption = AddChild(new UiText { Size = ButtonSize, Color = Magenta });
        Caption.Label.FontSize = FontSize;
    }

    public UiText Caption { get; }

    /// <summary>Adds a button; outside test mode, or if there is one already, gives null.</summary>
    public static TestModeButton? TryAdd(TestModeButton? existing, string name, UiShape backing)
    {
        if (Util.IsTestMode && existing is null)
            return STopUILayer.instance.AddChild(new TestModeButton(name, backing));
        Util.LogDebug("InitTestModeBtn", Util.IsTestMode ? "有按钮存在-不再创建" : "测试模式没开-不创建按钮");
        return null;
    }
}
