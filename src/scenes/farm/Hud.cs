/*
 * Lays out the HUD on its own canvas and exposes the pieces that the hub updates or animates. The
 * constructor builds everything: Counter makes the money pills, and PanelButton makes dialog
 * buttons on top of SideButton, which is public so that other builders can add a button. Dialog
 * buttons act through a DialogControll, which carries the id of the dialog to open.
 */
namespace Tillbrook.Scenes;

/// <summary>The counters along the top of the farm and the buttons along its foot.</summary>
internal sealed class Hud
{
    private const float TopLine = 44;
    private const float CounterPitch = 206;
    private const float ButtonPitch = 112;

    private readonly List<Animator> sideButtons = [];

    public Hud(Node scene)
    {
        // Assigned first, because Counter and SideButton both build on it.
        Canvas = scene.Add(Engine.Canvas.ForScreen("hud", order: (int)Stacking.Hud));

        var meter = Canvas.Plate("ui/pill", new(176, TopLine), new(236, 40)).Anchored(Corner.TopLeft);
        ExperienceBar = meter.Image("ui/bar-blue", new(4, 0), new(216, 28));
        var experience = meter.Text(TextStyle.Light.Sized(20), new(14, 0), 170);
        Star = meter.Plate("icons/star", new(-124, -1), new(80), "level");
        var level = Star.Text(TextStyle.Light.Sized(27) with { Outline = ButtonLook.Blue.Outline }, new(0, 4), 44);
        // The counters are built while these arguments are evaluated, and each also enters its
        // icon in MoneyIcons, which FarmScene reads later.
        Texts = new(level, Counter(Money.Coins), Counter(Money.Gems), Counter(Money.Diamonds), experience);

        Shop = PanelButton("shop", "icons/shop", Corner.BottomLeft, 0, new() { dialog = Dialogs.Shop, btnShop = true });
        Settings = PanelButton(
            "settings",
            "icons/settings",
            Corner.BottomRight,
            0,
            new() { dialog = Dialogs.Settings }
        );
        // The returned animator is not needed here, as SideButton has already put it in the list
        // of buttons that slide.
        PanelButton("rewards", "icons/video", Corner.BottomRight, 1, new() { dialog = Dialogs.RewardVideo });

        Test = Canvas
            .TextButton("test", "Test", new(76, 120), () => Hub.showTest(), ButtonLook.Blue, new(120, 52))
            .Anchored(Corner.TopLeft);
    }

    public Node Canvas { get; }
    public HudTexts Texts { get; }
    public Image ExperienceBar { get; }
    public Node Star { get; }
    public Dictionary<Money, Node> MoneyIcons { get; } = [];
    public Animator Shop { get; }
    public Animator Settings { get; }
    public Node Test { get; }
    /// <summary>
    /// This is the list itself, not a copy, so a reference taken early also shows buttons added
    /// later.
    /// </summary>
    public IReadOnlyList<Animator> SideButtons => sideButtons;

    /// <summary>A round button that slides away while a dialog is open. Returns its animator; the button is that node's child.</summary>
    /// <param name="name">The button's name.</param>
    /// <param name="icon">Its picture.</param>
    /// <param name="corner">The lower corner of the window it is counted from.</param>
    /// <param name="place">How many buttons lie between it and that corner.</param>
    /// <param name="action">What it does.</param>
    public Animator SideButton(string name, string icon, Vector2 corner, int place, Action action)
    {
        // Counts inwards from the corner: place 1 gives 68 + 112 = 180. The interpolation keeps
        // that for a corner.X of 0 and turns it into -180 for 1.
        float inset = 68 + place * ButtonPitch;
        var slider = Canvas.AddChild($"{name}-place", new(float.Lerp(inset, -inset, corner.X), -66)).Anchored(corner);
        slider.IconButton(name, "ui/hud-button", default, 104, action).Image(icon, new(0, -3), new(68));
        var animator = slider.Add(
            new Animator { Bools = { [GameManagerControll.HiddenParameter] = ("slide-down", "slide-up") } }
        );
        sideButtons.Add(animator);
        return animator;
    }

    private Animator PanelButton(string name, string icon, Vector2 corner, int place, DialogControll opener)
    {
        // The opener is bound to the click before it is attached to the slider node, which works
        // because nothing calls it until a press.
        var button = SideButton(name, icon, corner, place, opener.enableDialog);
        button.Node.Add(opener);
        return button;
    }

    private Label Counter(Money money)
    {
        // The enum's numbers set the layout: diamonds stand at -100 from the right edge, and a
        // money numbered one lower at -306. The same number picks the tab below, so renumbering
        // Money changes both.
        var at = new Vector2(-100 - (Money.Diamonds - money) * CounterPitch, TopLine);
        var pill = Canvas.Plate("ui/pill", at, new(168, 40)).Anchored(Corner.TopRight);
        MoneyIcons[money] = pill.Image(Widgets.MoneyIcons[money], new(-80, 0), new(56)).Node;
        var opener = pill.Add(
            new DialogControll { dialog = Dialogs.TopUp, Opener = () => DialogPay.showTab((int)money) }
        );
        pill.IconButton($"top-up-{money.Kind()}", "ui/plus", new(65, 0), 38, opener.enableDialog);
        return pill.Text(TextStyle.Light.Sized(22), new(-3, 0), 94);
    }
}
