/*
 * Lets the player drag a UI object about, then glides it to the nearer side and stores where it
 * went. Drag builds the tool, and init attaches a Grip and calls Place, at once or when the object
 * is first added to the stage. Grip passes pointer events to OnDragBegin, OnDragMove and
 * OnDragEnd, the last of which starts the glide through HoldSide. Positions are saved in the
 * coordinates of UiRoot.Instance and converted to the parent's when used. The layout's own place
 * is stored separately, for ResetPosition.
 */
using Language2;

namespace Master;

/// <summary>Makes a UI object a floating button: dragged anywhere, it glides to the nearer side and remembers its place.</summary>
public sealed class ScreenDragTools
{
    private const float SIDE_OFF_SET = 10;
    private const float GlideSeconds = 0.5f;
    /// <summary>
    /// Compared with a squared length, so a stored place within 0.00001 of the origin counts as
    /// none.
    /// </summary>
    private const float NowhereSquared = 1e-10f;
    private const string PlayerPlace = "ScreenDrag_";
    private const string DesignPlace = "ScreenDrag_ini_";

    private readonly UiObject _dragObj;
    private readonly UiComponent _root;
    private readonly Action? _onUpdateParent;
    private readonly string positionKey;
    private Tween? _sideTween;
    private bool _isDragging;
    private Vector2 _touchDownOffset;
    /// <summary>
    /// In root coordinates, not the parent's. HoldSide sets it to the end of the glide before the
    /// glide starts.
    /// </summary>
    private Vector2 _saveGlobalPosition;

    private ScreenDragTools(UiObject obj, UiComponent root, string key, Action? onUpdateParent) =>
        (_dragObj, _root, positionKey, _onUpdateParent) = (obj, root, key, onUpdateParent);

    private bool Remembers => !string.IsNullOrWhiteSpace(positionKey);
    private Vector2 ActualSize => _dragObj.Size * _dragObj.Scale;
    private UiComponent Parent => _dragObj.Parent ?? _root;

    public static Builder GetBuilder() => new();

    /// <summary>Moves the object under <paramref name="root"/> and lets it be dragged. A blank key saves nothing.</summary>
    public static ScreenDragTools Drag(
        UiObject obj,
        UiComponent? root = null,
        string savePositionKey = "",
        Action? onUpdateParent = null
    )
    {
        var tools = new ScreenDragTools(obj, root ?? UiRoot.Instance, savePositionKey, onUpdateParent);
        tools.init();
        return tools;
    }

    public void SavePosition()
    {
        if (Remembers)
            Write(PlayerPlace, _saveGlobalPosition);
    }

    /// <summary>Goes back to where the layout put it, without saving.</summary>
    public void ResetPosition()
    {
        // Without a parent or a key, Place has stored no layout position to go back to.
        if (_dragObj.Parent is null || !Remembers)
            return;
        // A glide still running would carry the object away again and then save.
        _sideTween?.Kill();
        _saveGlobalPosition = Read(DesignPlace);
        _dragObj.Position = FromScreen(_saveGlobalPosition);
    }

    /// <summary>The nearest position that is inside the parent.</summary>
    public Vector2 VerifyPosition(Vector2 old)
    {
        // With an anchored pivot of (0, 0), a parent of (800, 600) and a size of (100, 50), the
        // limit is (700, 550), so (790, -20) becomes (700, 0). Zero is applied last, so an object
        // larger than its parent sits at 0.
        var overhang = _dragObj.PivotIsAnchor ? Vector2.Abs(Vector2.One - _dragObj.Pivot) * ActualSize : default;
        return Vector2.Max(Vector2.Min(old, Parent.Size - overhang), Vector2.Zero);
    }

    private void init()
    {
        _dragObj.Touchable = _dragObj.Opaque = true;
        _dragObj.Node.Add(new Grip(this));
        if (_dragObj.Parent is null)
            _dragObj.AddedToStage += Place;
        else
            Place();
    }

    private void Place()
    {
        // Unsubscribed before AddChild below, so that being added to the root cannot start Place
        // again.
        _dragObj.AddedToStage -= Place;
        if (_dragObj.Parent != _root)
        {
            // Must be read before AddChild, because ToScreen converts from the current parent.
            var onScreen = ToScreen(_dragObj.Position);
            _root.AddChild(_dragObj);
            LanguageMgr.AddObserver(_dragObj as UiComponent);
            if (onScreen != default)
                _dragObj.Position = FromScreen(onScreen);
            _onUpdateParent?.Invoke();
        }
        _dragObj.SetPivot(Corner.TopLeft, asAnchor: true);
        if (!Remembers)
            return;

        // The layout's place is written before the player's own is applied; otherwise a reset
        // would return to the dragged place.
        var designed = ToScreen(_dragObj.Position);
        Write(DesignPlace, designed);
        _saveGlobalPosition = Read(PlayerPlace);
        if (_saveGlobalPosition.LengthSquared() < NowhereSquared)
            _saveGlobalPosition = designed;
        else
            _dragObj.Position = VerifyPosition(FromScreen(_saveGlobalPosition));
    }

    private void OnDragBegin()
    {
        _sideTween?.Kill();
        _touchDownOffset = Parent.FromWorld(Camera.Main.ToWorld(Input.PressScreen));
        _isDragging = true;
    }

    private void OnDragMove(PointerEvent pointer)
    {
        var point = Parent.FromWorld(pointer.World);
        // Once added, a NaN would stay in Position for good, so such a point is skipped and the
        // last good one kept.
        if (float.IsNaN(point.X))
            return;
        // Moves by the step since the last event: from (100, 100) to (130, 90) adds (30, -10).
        _dragObj.Position += point - _touchDownOffset;
        _touchDownOffset = point;
    }

    private void OnDragEnd()
    {
        // Release and end of drag both arrive here; the flag lets only the first start a glide.
        if (!_isDragging)
            return;
        _isDragging = false;
        _dragObj.Parent?.BringToFront(_dragObj);
        HoldSide();
    }

    private void HoldSide()
    {
        // A centre exactly in the middle goes left. In a parent 800 wide, an object 100 wide stops
        // at x 10 or 690.
        bool right = _dragObj.GetCenterX() > Parent.Size.X / 2;
        var target = VerifyPosition(
            _dragObj.Position with
            {
                X = right ? Parent.Size.X - ActualSize.X - SIDE_OFF_SET : SIDE_OFF_SET,
            }
        );
        _saveGlobalPosition = ToScreen(target);
        // Saving waits for the end of the glide, so grabbing the object on the way leaves the
        // stored place as it was.
        _sideTween = tw.RunTween(
            _dragObj,
            tw.Sequence(tw.MoveTo(GlideSeconds, target, Ease.OutQuart), tw.Callback(SavePosition))
        );
    }

    private Vector2 ToScreen(Vector2 local) => Parent.Convert(local, UiRoot.Instance);

    private Vector2 FromScreen(Vector2 screen) => UiRoot.Instance.Convert(screen, Parent);

    /// <summary>
    /// The key parts must match those in Write. For the key "shop", the player's x is under
    /// "ScreenDrag_xshop" and the layout's under "ScreenDrag_ini_xshop".
    /// </summary>
    private Vector2 Read(string place) =>
        new(Prefs.GetFloat($"{place}x{positionKey}"), Prefs.GetFloat($"{place}y{positionKey}"));

    private void Write(string place, Vector2 position)
    {
        Prefs.SetFloat($"{place}x{positionKey}", position.X);
        Prefs.SetFloat($"{place}y{positionKey}", position.Y);
        Prefs.Flush();
    }

    public sealed class Builder
    {
        private string savePositionKey = "";

        public Builder SaveKey(string key)
        {
            savePositionKey = key;
            return this;
        }

        public ScreenDragTools Drag(UiObject obj, UiComponent? dragRoot = null, Action? onUpdateParent = null) =>
            ScreenDragTools.Drag(obj, dragRoot, savePositionKey, onUpdateParent);
    }

    /// <summary>Hears both presses and drags, since a button inside the object keeps the press to itself.</summary>
    private sealed class Grip(ScreenDragTools tools) : Component, IPressHandler, IDragHandler
    {
        public void OnPress(PointerEvent pointer) => tools.OnDragBegin();

        public void OnBeginDrag(PointerEvent pointer) => tools.OnDragBegin();

        public void OnDrag(PointerEvent pointer) => tools.OnDragMove(pointer);

        public void OnRelease(PointerEvent pointer) => tools.OnDragEnd();

        public void OnEndDrag(PointerEvent pointer) => tools.OnDragEnd();
    }
}
