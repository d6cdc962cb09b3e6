/*
 * Tests a text field through keys, typing, the clipboard and the pointer, as a user would work it.
 * The constructor puts one field on a canvas and clicks it, so each test begins with that field
 * focused and the rig's keys going to it. AddField makes further fields where focus has to move.
 */
namespace Tillbrook.Tests.Engine;

public sealed class TextInputTests : IDisposable
{
    private readonly EngineRig rig = new();
    private readonly Node canvas;
    private readonly TextInput field;

    public TextInputTests()
    {
        canvas = Scene.Root.Add(Canvas.ForScreen("ui"));
        field = AddField(y: 0);
        rig.Click(field.Node);
    }

    public void Dispose() => rig.Dispose();

    // In a script, ^ is Control, + is Shift, and anything that is no key is typed.
    [Theory]
    [InlineData("farm Left Left x", "faxrm")]
    [InlineData("farm Home Delete End Backspace", "ar")]
    [InlineData("farm +Left +Left n", "fan")]
    [InlineData("farm ^A Left o", "ofarm")]
    [InlineData("my.farm ^Backspace", "my.")]
    [InlineData("my.farm Home ^+Right ^X End ^V ^V", ".farmmymy")]
    [InlineData("farm Delete Right Home Backspace Left ^X", "farm")]
    [InlineData("Vie \u0323 \u0302 t", "Việt")]
    [InlineData("Đơ🌾n Left Backspace", "Đơn")]
    public void Keys_edit_as_on_any_desktop(string script, string expected)
    {
        foreach (string word in script.Split(' '))
        {
            var modifiers =
                (word.Contains('^') ? KeyModifiers.Control : 0) | (word.Contains('+') ? KeyModifiers.Shift : 0);
            // The parse minds case, so "n" is typed while "A" is a key. It also accepts plain
            // numbers, so a word of digits would be pressed as a key and not typed.
            if (Enum.TryParse(word.TrimStart('^', '+'), out Key key))
                rig.PressKey(key, modifiers);
            else
                rig.Type(word);
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_paste_loses_its_line_breaks_and_what_is_too_long()
    {
        field.MaxLength = 5;
        // Without the break this is "abcdefg", which is then cut to five letters.
        rig.Device.Clipboard = "ab\r\ncdefg";

        rig.PressKey(Key.V, KeyModifiers.Control);

        Assert.Equal("abcde", field.Text);
    }

    [Fact]
    public void A_password_shows_as_dots_and_cannot_be_copied()
    {
        field.IsPassword = true;
        rig.Type("secret");
        rig.PressKey(Key.A, KeyModifiers.Control);
        rig.PressKey(Key.C, KeyModifiers.Control);

        Assert.True(rig.Shows("••••••"));
        Assert.Equal(("secret", ""), (field.Text, rig.Device.Clipboard));
    }

    [Fact]
    public void Dragging_selects_letters_and_a_double_click_a_word()
    {
        field.Text = "red barn door";
        rig.Run(1);
        // Letters 4 to 7 are "barn", so dragging from before 4 to before 8 selects that word and
        // typing replaces it.
        rig.Drag(Before(4), Before(8));
        rig.Type("shed");
        rig.Tap(Before(1));
        rig.Tap(Before(1));
        rig.Type("blue");

        Assert.Equal("blue shed door", field.Text);

        // Aims one unit inside the letter's left edge, so the caret falls before it. The layout is
        // read at each call and so follows the text as edited so far.
        Vector2 Before(int index) => field.Label.Node.ToWorld(new(field.Label.Layout.Letters[index].Origin.X + 1, 0));
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_in_the_box()
    {
        rig.Type(new string('w', 60));

        // Sixty letters do not fit in a box 300 wide, so the caret stays inside only if the text
        // scrolls.
        Assert.True(field.Node.WorldBox.Contains(field.Node.Child("caret")!.WorldBox.Centre));
    }

    [Fact]
    public void Tab_skips_covered_fields_enter_submits_and_a_press_elsewhere_leaves()
    {
        AddField(y: 100);
        // The cover is larger than the middle field and takes its pointer input, so Tab must pass
        // on to the last one.
        canvas.AddChild("cover", new(0, 100), new(400, 60)).CatchesPointer = true;
        var last = AddField(y: 200);
        var heard = new List<string>();
        field.FocusLost += () => heard.Add("first left");
        last.Submitted += () => heard.Add("submitted " + last.Text);
        last.FocusLost += () => heard.Add("last left");
        last.Text = "old";

        rig.PressKey(Key.Tab);
        // Replaces "old" as a whole, which shows that arriving by Tab selects the text.
        rig.Type("new");
        rig.PressKey(Key.Enter);
        rig.Click("cover");
        // No field has focus after the press on the cover, so this goes nowhere.
        rig.Type("lost");

        Assert.Equal(["first left", "submitted new", "last left"], heard);
        Assert.Equal("new", last.Text);
    }

    private TextInput AddField(float y) => canvas.AddChild("field", new(0, y), new(300, 44)).Add(new TextInput());
}
