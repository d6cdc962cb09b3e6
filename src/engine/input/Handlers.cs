namespace Tillbrook.Engine;

// A press finds the topmost widget or collider. Each kind of event then goes to the nearest node, from there upwards,
// that has a component handling that kind, and to every such component of that node.

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Comes wherever the pointer is by then.</summary>
    void OnRelease(PointerEvent pointer) { }
}

/// <summary>A press and release on the same thing, with no handled drag between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>For widgets only.</summary>
public interface IHoverHandler
{
    void OnHover(bool inside);
}

/// <summary>For widgets only.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Gets the keyboard while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyHandler
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusChanged(bool focused) { }
}

/// <summary>
/// Offered the back key (Esc) by the topmost first: a dialog, picker or placing that is showing closes or cancels
/// itself as its own button would and answers true. When none answers, the key is left to whoever polls
/// <see cref="Input.BackPressed"/>.
/// </summary>
public interface IBackHandler
{
    bool OnBack();
}
