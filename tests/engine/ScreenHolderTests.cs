/*
 * Tests the stack of claims on the screen that ScreenHolder keeps. A claim goes on top when taken
 * and ends when it is disposed, when its owner stops running, or, for a drag, when a dialog or the
 * back key cuts it short. The stack is static, so the tests read it through Top, All and IsFree.
 */
namespace Tillbrook.Tests.Engine;

public sealed class ScreenHolderTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_newest_claim_is_on_top_and_each_ends_by_its_owner_going_as_surely_as_by_being_given_back()
    {
        var dialog = Scene.Root.AddChild().Add(new Owner());
        var token = Scene.Root.AddChild().Add(new Owner());
        var under = ScreenHolder.Take(HoldKind.Dialog, dialog);
        var over = ScreenHolder.Take(HoldKind.Picker, token);
        Assert.Same(over, ScreenHolder.Top);

        token.Node.Destroy();
        // Destruction waits for the end of the frame, so the claim is checked after a step.
        // Switching a node off, as below, ends its claim at once.
        rig.Step();
        Assert.False(over.IsHeld);
        Assert.Same(under, ScreenHolder.Top);

        dialog.Node.Active = false;
        Assert.False(under.IsHeld);
        Assert.True(ScreenHolder.IsFree);

        // A claim taken for something that is not running is over at once, and giving back twice is harmless.
        var late = ScreenHolder.Take(HoldKind.Dialog, dialog);
        late.Dispose();
        Assert.False(late.IsHeld);
        Assert.True(ScreenHolder.IsFree);
    }

    [Fact]
    public void A_dialog_that_comes_ends_every_drag_below_it_and_the_back_key_ends_a_drag_on_top_before_anything_else()
    {
        var owner = Scene.Root.AddChild().Add(new Owner());
        int dropped = 0;
        var placing = ScreenHolder.Take(HoldKind.Placing, owner);
        var drag = ScreenHolder.Take(HoldKind.Drag, owner, () => dropped++);

        // Taking the dialog runs the drag's callback and removes its claim, but the placing claim
        // beneath it stays.
        var dialog = ScreenHolder.Take(HoldKind.Dialog, null);
        Assert.Equal(1, dropped);
        Assert.False(drag.IsHeld);
        Assert.True(placing.IsHeld);
        Assert.Equal([placing, dialog], ScreenHolder.All);
        // The dialog must go first, or the next drag would not lie directly on the placing claim.
        dialog.Dispose();

        ScreenHolder.Take(HoldKind.Drag, owner, () => dropped++);
        rig.PressKey(Key.Back);
        Assert.Equal(2, dropped);
        // The drag used the key up, so code that polls for it sees nothing.
        Assert.False(Input.BackPressed);
        Assert.Same(placing, ScreenHolder.Top);

        // With no drag on top the key goes on as before, here to whoever polls it.
        rig.InOneFrame(() => rig.PressKey(Key.Back));
        Assert.True(Input.BackPressed);
    }

    /// <summary>
    /// Has no behaviour; it only gives a claim a component whose life it can follow.
    /// </summary>
    private sealed class Owner : Component;
}
