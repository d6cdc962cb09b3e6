using Master;

namespace Language2;

public sealed partial class LanguageMgr
{
    private TestModeButton? _languageTestBtn;

    /// <summary>Goes on to the next language, round and round.</summary>
    public void SwitchLanguage_Test()
    {
        int next = _supportTypes.IndexOf(curLanguageKey) + 1;
        curLanguageKey = _supportTypes.GetAt(next % _supportTypes.Count).Key;
    }

    /// <summary>In test mode, puts a button that switches the language on the top layer.</summary>
    public void InitTestModeBtn()
    {
        var frame = new UiShape { OutlineColor = Color.Black };
        if (TestModeButton.TryAdd(_languageTestBtn, "languageTestBtn", frame) is not { } button)
            return;
        _languageTestBtn = button;
        ShowCode();
        listener.OnLanguageChange(button, ShowCode);
        button.Clicked += SwitchLanguage_Test;

        void ShowCode() => button.Caption.Text = $"语言={curLanguageKey}";
    }
}
