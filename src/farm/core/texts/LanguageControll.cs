namespace Tillbrook.Farm;

/// <summary>Sits on a label written in English and turns it into Vietnamese on a Vietnamese device.</summary>
public sealed partial class LanguageControll : Component
{
    /// <summary>An English label in the player's language; one without a pair stays as it is.</summary>
    public static string Translate(string english) => Until.Pick(Pairs.GetValueOrDefault(english, english), english);

    protected override void OnEnable()
    {
        if (Node.Find<Label>() is { } label)
            label.Text = Translate(label.Text);
    }
}
