using Language2;
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class LanguageMgrTests
{
    private const string SaveKey = "LanguageMgr_languageKey";

    [Theory]
    [InlineData("", "en")]
    [InlineData("vi", "vi")]
    [InlineData("fr", "en")]
    public void The_saved_language_holds_while_it_is_supported_and_else_that_of_the_sdk_is_saved(
        string saved,
        string expected
    )
    {
        using var rig = new EngineRig();
        SPlayer.CheckInit();
        Prefs.SetString(SaveKey, saved);

        Assert.Equal(expected, LanguageMgr.Instance.curLanguageKey);
        Assert.Equal(expected, Prefs.GetString(SaveKey));
    }

    [Fact]
    public void The_shipped_table_has_every_text_in_every_language()
    {
        var rows = Content.Json<Dictionary<string, string>[]>("language_config");

        Assert.All(rows, row => Assert.Equal(["textKey", "en", "vi"], row.Keys));
    }

    [Fact]
    public void Texts_prompts_icons_and_the_font_follow_the_language()
    {
        using var rig = new EngineRig();
        SPlayer.CheckInit();
        var languages = LanguageMgr.Instance;
        languages.Init([
            Row("languageName", "English", "Tiếng Việt"),
            Row("textFont", "", "Regular"),
            Row("hello#Card.ok.title", "Hello", "Xin chào"),
            Row("flag", "icons/coin", "icons/gem"),
        ]);
        UiPackage.Parse(
            "Test",
            """
            { "uses": ["Common"], "items": { "Card": { "children": [
              { "name": "ok", "use": "ui://Common/Button", "text": "by path" },
              { "name": "plain", "text": "no key" },
              { "name": "field", "kind": "input", "prompt": "hello" },
              { "name": "flag", "kind": "loader", "icon": "flag" }
            ] } } }
            """
        );
        var card = UiRoot.Instance.AddChild((UiComponent)UiPackage.Create("Test", "Card"));
        int changes = 0;

        LanguageMgr.AddObserver(card);
        languages.listener.OnLanguageChange(this, () => changes++);
        Assert.Equal(("Hello", "Hello", "icons/coin", Font.Bold), Shown());
        languages.SwitchLanguage_Test();
        languages.curLanguageKey = "fr";
        Assert.Equal(("Xin chào", "Xin chào", "icons/gem", Font.Regular), Shown());
        languages.SwitchLanguage_Test();
        Assert.Equal(("Hello", "Hello", "icons/coin", Font.Bold), Shown());
        Assert.Equal((2, "no key"), (changes, card.Child("plain")!.Text));

        (string, string, string, Font) Shown() =>
            (
                card.Child("ok")!.Text,
                card.Require<UiInput>("field").Prompt,
                card.Require<UiLoader>("flag").Picture!.Name,
                card.Require<UiText>("plain").Label.Font
            );
    }

    private static Dictionary<string, string> Row(string key, string en, string vi) =>
        new()
        {
            ["textKey"] = key,
            ["en"] = en,
            ["vi"] = vi,
        };
}
