/*
 * Checks helpers that measure UI boxes, find children by name and let a button be dragged to a
 * side of the screen. The first two work on objects built in the test, while the button goes
 * through the rig's pointer, frames and save. A restart of the rig keeps the save but needs the
 * button built again.
 */
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class UiHelperTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The box is 50 * 2 = 100 wide. As an anchor, Position is its middle, so it spans 50 to 150;
    /// otherwise the edges are counted from Position as the left one, 100 to 200.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 100, 150)]
    [InlineData(false, 100, 150, 200)]
    public void Edges_respect_pivot_and_scale(bool asAnchor, float left, float centre, float right)
    {
        var box = new UiComponent
        {
            Position = new(100, 0),
            Size = new(50),
            Scale = new(2),
        };
        box.SetPivot(Corner.Middle, asAnchor);
        Assert.Equal((left, centre, right), (box.GetLeftX(), box.GetCenterX(), box.GetRightX()));

        box.SetToLeftBottom(7, 9);
        Assert.Equal((7, 9), (box.GetLeftX(), box.GetBottomY()));
    }

    [Fact]
    public void The_name_tree_remembers_children_and_reaches_list_items_by_index()
    {
        var list = new UiList();
        foreach (string text in new[] { "a", "b", "c" })
            list.AddChild(new UiText { Name = text, Text = text });
        var names = new SNameTree(list);

        Assert.Same(names["a"], names["a"]);
        // No child is named 2, so the key serves as an index from zero. Index 3 is past the end
        // and gives a node without an owner, not null.
        Assert.Equal("c", names["2"]!.text);
        Assert.Null(names["3"]!.owner);
        Assert.Null(names["a"]!["deeper"]);
        Assert.Contains("GTreeNode: not a component:a", rig.LogLines);
    }

    [Fact]
    public void A_floating_button_glides_to_the_nearer_side_and_is_there_after_a_restart()
    {
        var (button, _) = FloatingButton();
        Assert.Equal(new(140, 250), Vector2.Round(button.Position));

        // The hand holds the button by its middle, so letting go at y 400 leaves its top at 350; x
        // then glides on to 1170.
        rig.Drag(button.ToWorld(new(50)), UiRoot.Instance.ToWorld(new(768, 400)));
        rig.Run(0.6);
        Assert.Equal(new(1170, 350), Vector2.Round(button.Position));

        rig.Restart();
        (button, var tools) = FloatingButton();
        Assert.Equal(new(1170, 350), Vector2.Round(button.Position));
        tools.ResetPosition();
        Assert.Equal(new(140, 250), Vector2.Round(button.Position));
    }

    private static (UiObject, ScreenDragTools) FloatingButton()
    {
        var button = new UiButton { Position = new(40, 50), Size = new(100) };
        // Drag is called before the button has a parent. Once added, it stands at (100 + 40, 200 +
        // 50), its place with the parent's offset counted in.
        var tools = ScreenDragTools.GetBuilder().SaveKey("gift").Drag(button);
        UiRoot.Instance.AddChild(new UiComponent { Position = new(100, 200) }).AddChild(button);
        return (button, tools);
    }
}
