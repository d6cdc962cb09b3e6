namespace Tillbrook.Engine;

/// <summary>
/// Turns the host's events into handler calls and the polled state of <see cref="Input"/>, reading each press by the
/// <see cref="Gesture"/> policy.
/// </summary>
internal sealed class InputRouter
{
    private readonly Queue<InputEvent> queue = new();
    private Node? pressNode;
    private Node? clickNode;
    private Node? dragNode;
    private Node? hoverNode;
    private Node? pressTarget;
    private Vector2 lastDragScreen;
    private bool dragging;

    /// <summary>The last quick press that was let go where it began, as a click is: when, where, and on what.</summary>
    private (double Time, Vector2 Screen, Node? Target)? lastTap;

    /// <summary>The held press is the second half of a double click, and goes nowhere.</summary>
    private bool spent;

    /// <summary>When the event being handled happened, on the frame clock; null between events.</summary>
    private double? handling;

    public Vector2 Screen { get; private set; } = new(-1);

    /// <summary>When the input being handled happened, by its own stamp; the frame's time outside input.</summary>
    public double Now => handling ?? Time.UnscaledNow;
    public Vector2 PressScreen { get; private set; }

    /// <summary>When the held or last press happened, on the frame clock.</summary>
    public double PressTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The held or last press strayed a slip or more from where it began, and so is a drag, not a tap.</summary>
    public bool Slipped { get; private set; }
    public bool IsDown { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public bool PressedOnUi { get; private set; }
    public float Wheel { get; private set; }
    public bool BackDown { get; private set; }
    public bool BackPressed { get; private set; }

    public IKeyHandler? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            (var before, field) = (field, value);
            before?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    public void Enqueue(InputEvent input) => queue.Enqueue(input);

    /// <summary>Hands the rest of the held press, its drag and its end, to the drag handlers of another node.</summary>
    public void Capture(Node node)
    {
        if (IsDown)
            dragNode = node;
    }

    /// <summary>
    /// A press or a release ends the frame's input, and waits for the next frame if a drag came first. So even a
    /// gesture quicker than a frame is seen in all its stages by whatever polls or follows the pointer.
    /// </summary>
    public void Dispatch()
    {
        Pressed = Released = BackPressed = false;
        Wheel = 0;
        bool dragged = false;
        while (!Pressed && !Released && queue.TryPeek(out var next) && !(dragged && next.Kind == InputKind.Release))
        {
            dragged |= IsDown && next.Kind == InputKind.Move;
            var input = queue.Dequeue();
            handling = TimeOf(input);
            Log.Guard((router: this, input), static it => it.router.Handle(it.input));
            handling = null;
        }
        UpdateHover();
    }

    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsRunning: true })
                    return node;
            }
        }
        return null;
    }

    private static void Send<THandler, TArgument>(Node? node, TArgument argument, Action<THandler, TArgument> call)
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is THandler handler and Component { IsRunning: true })
                Log.Guard((call, handler, argument), static it => it.call(it.handler, it.argument));
        }
    }

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Move:
                Move(input);
                break;
            case InputKind.Press when !IsDown:
                Press(input);
                break;
            case InputKind.Release when IsDown:
                Release(input);
                break;
            case InputKind.Wheel when Canvas.WidgetAt(Input.World) is { } widget:
                Send(
                    Nearest<IWheelHandler>(widget),
                    input.Notches,
                    static (IWheelHandler it, float by) => it.OnWheel(by)
                );
                break;
            case InputKind.Wheel:
                Wheel += input.Notches;
                break;
            case InputKind.KeyDown when input.Key == Key.Back:
                // A key held down repeats; only its first stroke counts, and one that a drag or a dialog took is spent.
                if (!BackDown)
                    BackPressed |= !Game.Current.Holds.OfferBack() && !BackKey.Offer(Game.Current);
                BackDown = true;
                break;
            case InputKind.KeyUp when input.Key == Key.Back:
                BackDown = false;
                break;
            case InputKind.KeyDown:
                Focus?.OnKey(input.Key, input.Modifiers);
                break;
            case InputKind.Text:
                Focus?.OnText(input.Text ?? "");
                break;
        }
    }

    private void Press(InputEvent input)
    {
        Screen = PressScreen = lastDragScreen = input.Screen;
        IsDown = Pressed = true;
        dragging = Slipped = false;
        PressedOnUi = Input.IsOverUi;
        var target = pressTarget = Input.TargetAt(Input.World);
        PressTime = TimeOf(input);
        // The second press of a double click belongs to the first. Where the first changed what lies under the
        // pointer (a dialog closed, a popup came), the second must not press or tap what the player has not seen
        // there: not a widget that was behind, nor the map beneath. A drag, which shows what it moves, still goes.
        spent =
            lastTap is { } tap
            && PressTime - tap.Time < Gesture.DoubleClickSeconds
            && !Gesture.Slipped(tap.Screen, input.Screen)
            && tap.Target != target;
        dragNode = Nearest<IDragHandler>(target);
        if (spent)
        {
            PressedOnUi = true;
            pressNode = clickNode = null;
            return;
        }
        if (Focus is Component focused && focused.Node != target)
            Focus = null;
        pressNode = Nearest<IPressHandler>(target);
        clickNode = Nearest<IClickHandler>(target);
        Send(pressNode, Pointer(input), static (IPressHandler it, PointerEvent pointer) => it.OnPress(pointer));
    }

    private void Move(InputEvent input)
    {
        Screen = input.Screen;
        if (!IsDown)
            return;
        Slipped |= Gesture.Slipped(PressScreen, Screen);
        if (dragNode is null)
            return;
        if (!dragging)
        {
            if (!Slipped)
                return;
            dragging = true;
            Send(dragNode, Pointer(input), static (IDragHandler it, PointerEvent pointer) => it.OnBeginDrag(pointer));
        }
        Send(dragNode, Pointer(input), static (IDragHandler it, PointerEvent pointer) => it.OnDrag(pointer));
        lastDragScreen = Screen;
    }

    private void Release(InputEvent input)
    {
        Screen = input.Screen;
        IsDown = false;
        Released = true;
        // A pointer that stayed put clicks what it pressed, even if that moved or grew away meanwhile, as a popup
        // does while it pops in; one that slid off lets go of it.
        bool stayed = !Gesture.Slipped(PressScreen, Screen);
        bool clicked =
            !dragging
            && clickNode is not null
            && (stayed || Nearest<IClickHandler>(Input.TargetAt(Input.World)) == clickNode);
        // A long press, such as the one that lifts a placed thing, is no half of a double click.
        double time = TimeOf(input);
        if (!Slipped && !spent && time - PressTime < Gesture.DoubleClickSeconds)
            lastTap = (time, PressScreen, pressTarget);
        Send(pressNode, Pointer(input), static (IPressHandler it, PointerEvent pointer) => it.OnRelease(pointer));
        if (dragging)
            Send(dragNode, Pointer(input), static (IDragHandler it, PointerEvent pointer) => it.OnEndDrag(pointer));
        else if (clicked)
            Send(clickNode, Pointer(input), static (IClickHandler it, PointerEvent pointer) => it.OnClick(pointer));
        pressNode = clickNode = dragNode = null;
    }

    private void UpdateHover()
    {
        var now = Nearest<IHoverHandler>(Canvas.WidgetAt(Input.World));
        if (now == hoverNode || (IsDown && now is not null))
            return;
        Send(hoverNode, false, static (IHoverHandler it, bool inside) => it.OnHover(inside));
        Send(hoverNode = now, true, static (IHoverHandler it, bool inside) => it.OnHover(inside));
    }

    private PointerEvent Pointer(InputEvent input) => new(Screen, Screen - lastDragScreen, TimeOf(input));

    /// <summary>When an event happened, by its stamp; never later than the frame that handles it.</summary>
    private static double TimeOf(InputEvent input) => Math.Min(input.Time, Time.UnscaledNow);
}
