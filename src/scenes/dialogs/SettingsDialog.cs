/*
 * Builds the settings dialog: two volume sliders, an account row, a line of policy links and an
 * exit button. Build lays these out from top to bottom, then hands the sliders, the user name
 * label and both account buttons to a DialogSetting component on the frame's root. The links and
 * buttons call static methods of DialogSetting, so they need no reference to that component.
 */
namespace Tillbrook.Scenes;

internal static class SettingsDialog
{
    private const float RowWidth = 600;
    private const float IconX = -256;
    private const float TextLeft = -214;

    private static readonly TextStyle LinkStyle = new(19, Color.Parse("#1F78C8"));

    public static FarmDialog Build()
    {
        var frame = DialogFrame.Build("Setting", new(700, 540));
        var body = frame.Body;

        var volumes = body.Plate("ui/slot", new(0, -128), new(RowWidth, 164));
        var music = Volume(volumes, "music", "Music", -36);
        var sound = Volume(volumes, "sound", "Sound", 36);

        var account = body.Plate("ui/slot", new(0, 18), new(RowWidth, 100));
        account.Image("icons/user", new(IconX, 0), new(56));
        LeftAligned(account, TextStyle.Small, -17, 310, "Account");
        var userName = LeftAligned(account, TextStyle.Body.Sized(22) with { Bold = false }, 14, 310, "");
        // Lets a long name shrink to as little as 0.4 of its size to fit the width of 310.
        userName.SmallestScale = 0.4f;

        var links = body.AddChild("links", new(0, 108));
        Link(links, "privacy", "Privacy Policy", -200, DialogSetting.Jump2PrivacyCenter);
        Link(links, "terms", "Terms of Use", 0, DialogSetting.Jump2TermsUse);
        Link(links, "refund", "Refund Policy", 200, DialogSetting.Jump2Refund);
        body.TextButton("exit", "Exit game", new(0, 186), DialogSetting.btnExitClick, ButtonLook.Red, new(260, 64));

        frame.Root.Add(
            new DialogSetting
            {
                sldMusic = music,
                sldSound = sound,
                btn_LogIn = AccountButton(account, "log-in", "Log in", ButtonLook.Green),
                btn_LogOut = AccountButton(account, "log-out", "Log out", ButtonLook.Blue),
                text_userName = userName,
            }
        );
        return frame.Dialog;
    }

    private static Slider Volume(Node panel, string name, string english, float y)
    {
        panel.Image($"icons/{name}", new(IconX, y), new(56));
        LeftAligned(panel, TextStyle.Body, y, 130, english);
        var slider = panel.AddChild(name, new(104, y), new(350, 48));
        var bar = slider.Bar(default, new(326, 28));
        // The bar is made before the knob, so the knob lies over it.
        return slider.Add(new Slider { Bar = bar, Knob = slider.Plate("ui/knob", default, new(46), "knob") });
    }

    /// <summary>
    /// Captions are placed by their middle, so half the width is added to hold the left edge at
    /// TextLeft: widths of 130 and 310 give middles at -149 and -59, and both start at -214.
    /// </summary>
    private static Label LeftAligned(Node panel, TextStyle style, float y, float width, string english) =>
        panel.Caption(style, new(TextLeft + width / 2, y), width, english).Aligned(Corner.Left);

    /// <summary>
    /// Both account buttons land on the same spot and run the same handler, so only one of them
    /// should be active at a time.
    /// </summary>
    private static Node AccountButton(Node row, string name, string english, ButtonLook look) =>
        row.TextButton(name, english, new(194, 2), DialogSetting.Btn_Login, look, new(176, 60));

    private static void Link(Node row, string name, string english, float x, Action open)
    {
        var link = row.AddChild(name, new(x, 0), new(192, 44));
        link.Caption(LinkStyle, default, 184, english);
        link.OnClick(open);
    }
}
