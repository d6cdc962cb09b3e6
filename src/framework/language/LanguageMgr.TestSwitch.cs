using Master;

namespace Language2;

public sealed partial class LanguageMgr
{
    private const int TestButtonOrder = 10000;
    private const float TestFrameAlpha = 0.3f;
    private const float TestFontSize = 30;

    private static readonly Vector2 TestButtonSize = new(150, 50);
    private static readonly Color Magenta = Color.Parse("#FF00FF");

    private UiComponent? _languageTestBtn;

    /// <summary>Goes on to the next language, round and round.</summary>
    public void SwitchLanguage_Test()
    {
        int next = _supportTypes.IndexOf(curLanguageKey) + 1;
        curLanguageKey = _supportTypes.GetAt(next % _supportTypes.Count).Key;
    }

    /// <summary>In test mode, puts a button that switches the language on the top layer.</summary>
    public void InitTestModeBtn()
    {
        if (!Util.IsTestMode || _languageTestBtn is not null)
        {
            Util.LogDebug(nameof(InitTestModeBtn), Util.IsTestMode ? "有按钮存在-不再创建" : "测试模式没开-不创建按钮");
            return;
        }
        var button = _languageTestBtn = STopUILayer.instance.AddChild(
            new UiComponent
            {
                Name = "languageTestBtn",
                Size = TestButtonSize,
                SortingOrder = TestButtonOrder,
            }
        );
        button.AddChild(
            new UiShape
            {
                Size = TestButtonSize,
                OutlineColor = Color.Black,
                Alpha = TestFrameAlpha,
            }
        );
        var caption = button.AddChild(new UiText { Size = TestButtonSize, Color = Magenta });
        caption.Label.FontSize = TestFontSize;
        ShowCode();
        listener.OnLanguageChange(button, ShowCode);
        button.Clicked += SwitchLanguage_Test;

        void ShowCode() => caption.Text = $"语言={curLanguageKey}";
    }
}
