/*
 * Presents the position, scale, rotation or alpha of UI objects, scene nodes and bodies as one
 * Vector3, so a tween need not know what it moves. Each factory pairs a getter with a setter for
 * the same target, and Get and Set check IsGone before they call either. Only and Plane build
 * masks of ones and zeros, with which TWAction.Drive picks the axes it changes.
 */
namespace Master;

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>A property of a target as three numbers. Once the target is gone it reads zero and takes nothing.</summary>
internal sealed class Channel(object target, Func<Vector3> get, Action<Vector3> set)
{
    public object Target => target;

    private bool IsGone =>
        target is UiObject { IsDisposed: true } or Node { IsDestroyed: true } or Body { Node.IsDestroyed: true };

    /// <summary>
    /// The index is the enum's number, so Axis must keep the order X, Y, Z; Axis.Y gives (0, 1, 0).
    /// </summary>
    public static Vector3 Only(Axis axis) => Vector3.Zero.WithElement((int)axis, 1);

    public static Vector3 Plane(bool withZ) => new(1, 1, withZ ? 1 : 0);

    public static Channel Position(UiObject ui) =>
        new(ui, () => new(ui.Position, ui.Node.Depth), to => (ui.Position, ui.Node.Depth) = Split(to));

    public static Channel Position(Node node) =>
        new(node, () => new(node.LocalPosition, node.Depth), to => (node.LocalPosition, node.Depth) = Split(to));

    public static Channel Position(Body body) => new(body, () => body.Position, body.MovePosition);

    public static Channel WorldPosition(Node node) =>
        new(node, () => new(node.Position, node.Depth), to => (node.Position, node.Depth) = Split(to));

    /// <summary>
    /// Z reads 1 and is dropped on writing, so driving it changes nothing on a UI object.
    /// </summary>
    public static Channel Scale(UiObject ui) => new(ui, () => new(ui.Scale, 1), to => ui.Scale = Split(to).Plane);

    public static Channel Scale(Node node) =>
        new(node, () => new(node.Scale, node.DepthScale), to => (node.Scale, node.DepthScale) = Split(to));

    public static Channel Rotation(UiObject ui) => new(ui, () => new(ui.Rotation), to => ui.Rotation = to.X);

    /// <summary>
    /// X and Y carry Tilt and Z carries Rotation, so an Axis mask can turn the node about one axis
    /// alone.
    /// </summary>
    public static Channel Rotation(Node node) =>
        new(node, () => new(node.Tilt, node.Rotation), to => (node.Tilt, node.Rotation) = Split(to));

    public static Channel Alpha(UiObject ui) => new(ui, () => new(ui.Alpha), to => ui.Alpha = to.X);

    public Vector3 Get() => IsGone ? default : get();

    public void Set(Vector3 value)
    {
        if (!IsGone)
            set(value);
    }

    private static (Vector2 Plane, float Z) Split(Vector3 value) => (new(value.X, value.Y), value.Z);
}
