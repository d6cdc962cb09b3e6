namespace Tillbrook.Farm;

/// <summary>
/// Nudges a popup so that all of its box stays inside the window and clear of the HUD, wherever its owner and the
/// camera are.
/// </summary>
public sealed class KeepOnScreen : Component
{
    /// <summary>The gap to the window's edge, as a share of the window's height.</summary>
    private const float Margin = 0.015f;

    private Vector2 nudge;

    protected override void OnStart() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var home = Node.LocalPosition -= nudge;
        var view = Camera.Main.View;
        var room = Scene.Find<GameManagerControll>()?.ClearOfHud(view) ?? view;
        Node.Position += Node.WorldBox.ShiftInto(room.Grow(-Margin * view.Height));
        nudge = Node.LocalPosition - home;
    }
}
