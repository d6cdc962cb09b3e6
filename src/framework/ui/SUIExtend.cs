/*
 * Places and measures UI objects by their edges and centres, and adds helpers for controllers,
 * child creation and clicks. The geometry rests on OffsetOf, which gives the distance from an
 * object's position to one of its points. PointAt adds that distance to read a point, and Put
 * subtracts it to move the object so that the point lands where asked. Guarded clicks go through
 * one shared ClickGuard, which keeps the last accepted time for each object.
 */
namespace Master;

/// <summary>Helpers for UI objects. Edges and centres are in the parent's coordinates and respect pivot and scale.</summary>
public static class SUIExtend
{
    private static readonly PerRun<ClickGuard> _btnLastClickTime = new(() => new());

    public static float GetCenterX(this UiObject node) => node.PointAt(Corner.Middle).X;

    public static float GetCenterY(this UiObject node) => node.PointAt(Corner.Middle).Y;

    public static float GetLeftX(this UiObject node) => node.PointAt(Corner.Left).X;

    public static float GetRightX(this UiObject node) => node.PointAt(Corner.Right).X;

    public static float GetTopY(this UiObject node) => node.PointAt(Corner.Top).Y;

    public static float GetBottomY(this UiObject node) => node.PointAt(Corner.Bottom).Y;

    /// <summary>
    /// Gives the x position that would bring the centre to tx, without moving anything. If the
    /// centre lies 50 from the position, a tx of 300 gives 250.
    /// </summary>
    public static float GetToCenterX(this UiObject node, float tx) => tx - node.OffsetOf(Corner.Middle).X;

    public static float GetToCenterY(this UiObject node, float ty) => ty - node.OffsetOf(Corner.Middle).Y;

    public static float GetToRightX(this UiObject node, float tx) => tx - node.OffsetOf(Corner.Right).X;

    /// <summary>
    /// The reverse question: where the right edge would be if the object's position were tx. With
    /// an offset of 100, 300 gives 400, where GetToRightX gives 200.
    /// </summary>
    public static float GetFromRightX(this UiObject node, float tx) => tx + node.OffsetOf(Corner.Right).X;

    public static float GetToBottomY(this UiObject node, float ty) => ty - node.OffsetOf(Corner.Bottom).Y;

    public static float GetFromBottomY(this UiObject node, float ty) => ty + node.OffsetOf(Corner.Bottom).Y;

    public static Vector2 GetLocalCenterXY(this UiObject node) => node.PointAt(Corner.Middle);

    public static void SetLocalCenterXY(this UiObject node, Vector2 centerXY) => node.Put(Corner.Middle, centerXY);

    /// <summary>
    /// The target's centre is used without conversion, so both objects need parents with the same
    /// coordinates.
    /// </summary>
    public static void SetToCenter(this UiObject node, UiObject target) =>
        node.SetLocalCenterXY(target.GetLocalCenterXY());

    public static void SetToCenter(this UiObject node, float tx, float ty) => node.Put(Corner.Middle, new(tx, ty));

    public static void SetToCenterBottom(this UiObject node, float tx, float ty) =>
        node.Put(Corner.Bottom, new(tx, ty));

    public static void SetToCenterTop(this UiObject node, float tx, float ty) => node.Put(Corner.Top, new(tx, ty));

    public static void SetToLeftBottom(this UiObject node, float tx, float ty) =>
        node.Put(Corner.BottomLeft, new(tx, ty));

    public static void SetToLeftTop(this UiObject node, float tx, float ty) => node.Put(Corner.TopLeft, new(tx, ty));

    /// <summary>
    /// Only x changes; y is kept.
    /// </summary>
    public static void SetToLeft(this UiObject node, float tx) =>
        node.Position = node.Position with { X = tx - node.OffsetOf(Corner.Left).X };

    public static void SetToRight(this UiObject node, float tx) =>
        node.Position = node.Position with { X = tx - node.OffsetOf(Corner.Right).X };

    /// <summary>
    /// A missing controller counts as a null page, so the answer is false for any page name that is
    /// not null.
    /// </summary>
    public static bool IsControllerPage(this UiComponent target, string controllerName, string pageName) =>
        target.Controller(controllerName)?.Page == pageName;

    /// <summary>Does nothing if there is no such controller.</summary>
    public static void ApplyControllerPage(this UiComponent target, string controllerName, string pageName) =>
        target.Controller(controllerName)?.Page = pageName;

    /// <summary>
    /// A userClass must derive from UiObject and have a public parameterless constructor, or
    /// creation throws. The new instance is handed to UiPackage.Create.
    /// </summary>
    public static UiObject AddChildWithURL(this UiComponent target, string url, Type? userClass = null) =>
        target.AddChild(
            userClass is null
                ? UiPackage.Create(url)
                : UiPackage.Create(url, (UiObject)Activator.CreateInstance(userClass)!)
        );

    /// <summary>The point at shares of this object's size, in the coordinates of the target's children.</summary>
    public static Vector2 ConvertToTargetXY(this UiObject self, UiObject target, float pivotX, float pivotY) =>
        self.Convert(new Vector2(pivotX, pivotY) * self.Size, target);

    /// <summary>Handles at most one click in so many seconds, timed by the clicks' own stamps.</summary>
    public static void AddButtonClick(this UiObject? btn, Action callback, float clickInterval = 0)
    {
        // An interval of 0 or less subscribes directly. With 0.5, clicks at 1.0, 1.3 and 1.6 run
        // the callback at 1.0 and 1.6: a refused click does not restart the wait.
        if (btn is null)
            Log.Error("SUIExtend:AddButtonClick Error");
        else if (clickInterval <= 0)
            btn.Clicked += callback;
        else
            _btnLastClickTime.Value.Attach(btn, callback, clickInterval);
    }

    /// <summary>
    /// The pivot counts only when it is the anchor. For corner (1, 1), size (100, 40) and scale 2,
    /// an anchored pivot of (0.5, 0.5) gives (100, 40), and no anchor gives (200, 80).
    /// </summary>
    private static Vector2 OffsetOf(this UiObject node, Vector2 corner) =>
        (corner - (node.PivotIsAnchor ? node.Pivot : default)) * node.Size * node.Scale;

    private static Vector2 PointAt(this UiObject node, Vector2 corner) => node.Position + node.OffsetOf(corner);

    private static void Put(this UiObject node, Vector2 corner, Vector2 at) =>
        node.Position = at - node.OffsetOf(corner);
}
