/*
 * Tests interfaces built from JSON packages, from layout and links to lists, trees and disposal.
 * The constructor parses a small package named Test and shows its Form, and Show creates any item
 * of that package on the shared UiRoot. Tests then find children by name or path and work them
 * through the rig's pointer and keys. Package Test builds on the shipped Common package, so both
 * must fit together.
 */
namespace Tillbrook.Tests.Engine;

public sealed class UiPackageTests : IDisposable
{
    /// <summary>
    /// Paths the tests use, such as "frame/board", "pwd/input" and "ok/title", lead to parts that
    /// come from the Common items and not from this text. Renaming a part there breaks these tests.
    /// "submit" names the child that Enter clicks.
    /// </summary>
    private const string Package = """
        { "uses": ["Common"], "items": {
          "Form": { "size": [600, 500], "submit": "ok", "children": [
            { "name": "frame", "use": "ui://Common/Frame", "margin": [0, 0, 0, 0], "text": "Title" },
            { "name": "pwd", "use": "ui://Common/PasswordField", "anchor": "top", "at": [0, 50] },
            { "name": "agree", "use": "ui://Common/Checkbox", "at": [30, 120] },
            { "name": "terms", "use": "ui://Common/RichText", "at": [80, 120], "text": "{name}: [Terms](l1) and [Privacy](l2)" },
            { "name": "list", "use": "ui://Common/List", "anchor": "middle", "at": [0, 40], "item": "ui://Common/Button" },
            { "name": "ok", "use": "ui://Common/RedButton", "anchor": "bottomRight", "at": [-20, -20], "text": "OK" }
          ] },
          "Extras": { "size": [600, 500], "children": [
            { "name": "tree", "kind": "tree", "size": [300, 300], "item": "ui://Common/LinkButton" },
            { "name": "slider", "kind": "slider", "size": [240, 40], "at": [0, 400], "children": [
              { "name": "bar", "picture": "ui/bar-green", "margin": [0, 6, 0, 6] },
              { "name": "knob", "picture": "ui/knob", "size": [40, 40] } ] },
            { "name": "size", "use": "ui://Common/Button", "kind": "dropdown", "at": [340, 0], "options": ["S", "M"],
              "children": [{ "name": "options", "kind": "list", "size": [220, 80], "at": [0, 64], "visible": false, "item": "ui://Common/LinkButton" }] }
          ] }
        } }
        """;

    private readonly EngineRig rig = new();
    private readonly UiComponent form;

    public UiPackageTests()
    {
        // Has to come before Show, which looks the package up by its name.
        UiPackage.Parse("Test", Package);
        form = Show("Form");
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_shipped_item_builds_draws_and_has_working_pages()
    {
        foreach (string file in Directory.GetFiles(Content.PathOf("ui"), "*.json"))
        {
            var package = UiPackage.Load(Path.GetFileNameWithoutExtension(file));
            foreach (var (name, layout) in package.Items)
            {
                // Each item is built, taken through every page of every controller, drawn and
                // disposed before the next, so an error points to one item and nothing piles up on
                // the root.
                var item = UiRoot.Instance.AddChild(UiPackage.Create(package.Name, name));
                foreach (var (controller, pages) in layout.Controllers)
                {
                    foreach (string page in pages.Keys)
                        ((UiComponent)item).Controller(controller)!.Page = page;
                }
                rig.Step();
                rig.Game.Draw();
                item.Dispose();
            }
        }
    }

    [Fact]
    public void Children_keep_their_anchors_and_margins_when_the_window_changes()
    {
        // The form takes on the root's size, so a change of the window reaches its children
        // through their anchors and margins.
        form.MatchSize(UiRoot.Instance);
        form.Position = default;

        rig.Game.Resize(new(2000, 720));
        rig.Step();

        Assert.Equal(new(2000, 720), form.Find("frame/board")!.Size);
        // Anchored to the top, the field stays centred across: (2000 - 440) / 2 = 780 for a width
        // of 440.
        Assert.Equal(new(780, 50), form.Child("pwd")!.Position);
        // Takes the button's far corner, at 220 by 64, to the screen. Its offset of -20 each way
        // from the bottom right puts that at 1980, 700.
        var corner = Camera.Main.ToScreen(form.Child("ok")!.ToWorld(new(220, 64)));
        Assert.Equal(0, Vector2.Distance(new(1980, 700), corner), 0.1f);
    }

    [Fact]
    public void Links_answer_after_a_variable_has_moved_them()
    {
        var terms = form.Require<UiRichText>("terms");
        var clicked = new List<string>();
        terms.LinkClicked += clicked.Add;

        // The longer text pushes both links to the right, so their places must be worked out again
        // before the taps.
        terms.SetVariable("name", "Tillbrook");
        rig.Tap(terms.Rich.PointOf("l2")!.Value);
        // This point at the left end now lies on the name, which is no link, so it must add
        // nothing to the list.
        rig.Tap(terms.ToWorld(new(2, 18)));

        Assert.True(rig.Shows("Tillbrook: Terms and Privacy"));
        Assert.Equal(["l2"], clicked);
    }

    [Fact]
    public void Controllers_change_children_and_transitions_come_to_rest()
    {
        var agree = form.Require<UiComponent>("agree");
        var box = agree.Require<UiImage>("box");
        agree.Controller("switch")!.Page = "on";
        agree.Transition("shake")!.Play();
        // Short enough to catch the shake while the box is still away from its resting pose.
        rig.Run(0.05);
        Assert.NotEqual(Pose.Rest, box.Node.Pose);

        // Focus moves to the password field, whose own controller has to change its box picture.
        rig.Click("input");
        rig.Run(0.5);

        Assert.Equal(("ui/checkbox-on", Pose.Rest), (box.Image.Picture!.Name, box.Node.Pose));
        Assert.Equal("ui/input-focused", form.Require<UiImage>("pwd/box").Image.Picture!.Name);
    }

    [Fact]
    public void A_list_renders_its_items_and_scrolls_to_the_last()
    {
        var list = form.Require<UiList>("list");
        var clicked = new List<int>();
        list.ItemRenderer = (index, item) => item.SetClick(() => clicked.Add(index));
        list.Count = 9;
        // Lowering the count must remove the two surplus rows. The last child clicked below then
        // has index 6, and it is heard once, so rendering a row again must not stack a second
        // handler on it.
        list.Count = 7;
        Assert.False(rig.CanReach(list.Children[6].Node));

        // The last row cannot be reached at first, so the list is scrolled to its end before the
        // click.
        list.Scroll.Progress = 1;
        rig.Click(list.Children[^1].Node);

        Assert.Equal([6], clicked);
    }

    [Fact]
    public void An_untouchable_root_shields_the_scene_and_refuses_keys()
    {
        var behind = Scene.Root.Add(Canvas.ForScreen("hud")).AddChild("behind", new(500, 0), new(50, 50));
        behind.CatchesPointer = true;
        // Gives the field focus, so that the letter typed later is refused because of the root and
        // not for lack of a focused field.
        rig.Click("input");
        Assert.True(rig.CanReach(behind));

        // The root still covers the scene while it is untouchable: the node behind is out of
        // reach, and so are the form's own widgets.
        UiRoot.Instance.Touchable = false;
        rig.Type("x");

        Assert.False(rig.CanReach(behind) || rig.Widget("ok") is not null);
        Assert.Equal("", form.Find("pwd/input")!.Text);
    }

    [Fact]
    public void Enter_in_a_field_clicks_the_forms_button_while_the_pointer_could()
    {
        int clicks = 0;
        form.Child("ok")!.Clicked += () => clicks++;
        rig.Click("input");

        rig.PressKey(Key.Enter);
        // Each further press meets one obstacle only: first the button is hidden, then it is shown
        // again but made untouchable. Neither may click, so the count stays at 1.
        form.Child("ok")!.Visible = false;
        rig.PressKey(Key.Enter);
        form.Child("ok")!.Visible = true;
        form.Child("ok")!.Touchable = false;
        rig.PressKey(Key.Enter);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disposing_tells_all_it_holds_once_and_ends_their_tweens()
    {
        var heard = new List<string>();
        var title = form.Find("ok/title")!;
        title.RemovedFromStage += () => heard.Add("removed");
        title.Disposed += _ => heard.Add("disposed");
        // The fade would end after 0.1 seconds, well within the run below, so a missing "faded"
        // shows that disposal ended the tween.
        title.TweenAlpha(0, 0.1f).OnComplete(() => heard.Add("faded"));

        form.Dispose();
        // The form has already disposed its title, and this second call must raise no event.
        title.Dispose();
        rig.Run(0.2);

        Assert.Equal(["removed", "disposed"], heard);
        Assert.Empty(rig.Labels());
    }

    [Fact]
    public void Trees_sliders_and_dropdowns_answer_the_pointer()
    {
        var extras = Show("Extras");
        var tree = extras.Require<UiTree>("tree");
        var (crops, pets) = (tree.AddNode("crops"), tree.AddNode("pets"));
        // A new branch starts closed, so this row stays out of sight until its parent is clicked.
        tree.AddNode("wheat", crops);
        Assert.False(rig.Shows("wheat"));

        rig.Click(crops.Row.Node);
        // The knob is 40 wide on a slider of 240, so its centre travels 200, from 20 to 220. A tap
        // at 170 gives (170 - 20) / 200 = 0.75.
        rig.Tap(extras.Child("slider")!.ToWorld(new(170, 20)));
        // Opens the list of options, which the package keeps invisible until then; its second row
        // is "M".
        rig.Click("size");
        rig.Click(extras.Require<UiList>("size/options").Children[1].Node);

        // With the branch open, two rows stand above "pets", which puts it at 64 for rows 32 high.
        Assert.Equal((true, 64), (rig.Shows("wheat"), MathF.Round(pets.Row.Position.Y)));
        Assert.Equal(0.75f, extras.Require<UiSlider>("slider").Slider.Value, 0.01f);
        Assert.Equal("M", extras.Child("size")!.Text);
    }

    /// <summary>
    /// Expects the package to be parsed already and the item to be a component, or the cast throws.
    /// </summary>
    private static UiComponent Show(string item)
    {
        var view = UiRoot.Instance.AddChild((UiComponent)UiPackage.Create("Test", item));
        view.CentreIn(UiRoot.Instance);
        return view;
    }
}
