namespace Tillbrook.Harness;

// The player's hand. Points are world points unless their name says screen.
public partial class EngineRig
{
    private const int DragFrames = 6;

    private double eventClock;

    /// <summary>Where the hand has put the pointer, which the game sees only once the frame has come.</summary>
    private Vector2 pointer;

    /// <summary>Events are being gathered for one frame rather than each given a frame of its own.</summary>
    private bool holding;

    /// <summary>
    /// How many points of a drag come in one frame, together with its press, as a quick hand gives them to a real
    /// window; null for a slow hand that takes a few frames between points.
    /// </summary>
    public int? QuickHand { get; set; }

    /// <summary>How long a hesitant hand holds still after a press before it starts to drag.</summary>
    public double Hesitation { get; set; }

    /// <summary>Makes the gestures and only then steps one frame, so that all their events come at once.</summary>
    public void InOneFrame(Action gestures)
    {
        holding = true;
        try
        {
            gestures();
        }
        finally
        {
            holding = false;
        }
        Step();
    }

    public void MoveToScreen(Vector2 screen) => Send(new InputEvent(InputKind.Move, eventClock, pointer = screen));

    public void MoveTo(Vector2 world) => MoveToScreen(ScreenOf(world));

    public void Press(Vector2 world)
    {
        MoveTo(world);
        Send(new InputEvent(InputKind.Press, eventClock, pointer));
    }

    /// <summary>Presses at a point of the window, wherever the camera looks.</summary>
    public void PressScreen(Vector2 screen)
    {
        MoveToScreen(screen);
        Send(new InputEvent(InputKind.Press, eventClock, screen));
    }

    public void Release() => Send(new InputEvent(InputKind.Release, eventClock, pointer));

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Moves the held pointer to a point over a few frames.</summary>
    public void DragTo(Vector2 world)
    {
        var (from, to) = (pointer, ScreenOf(world));
        for (int frame = 1; frame <= DragFrames; frame++)
            MoveToScreen(Vector2.Lerp(from, to, (float)frame / DragFrames));
    }

    /// <summary>Presses at the first point, passes through the others and lets go.</summary>
    public void Drag(Vector2 from, params IEnumerable<Vector2> through)
    {
        if (QuickHand is { } pointsPerFrame)
        {
            Flick(from, [.. through], pointsPerFrame);
            return;
        }
        Press(from);
        HoldStill(Hesitation);
        foreach (var point in through)
            DragTo(point);
        Release();
    }

    /// <summary>Keeps the pressed pointer where it is for a while, trembling by a pixel or two as a real hand does.</summary>
    public void HoldStill(double seconds)
    {
        const double TrembleSeconds = 0.1;
        var at = pointer;
        for (double held = 0; held < seconds; held += TrembleSeconds)
        {
            Run(Math.Min(TrembleSeconds, seconds - held));
            MoveToScreen(at + new Vector2(held % 0.2 < 0.1 ? 2 : -1, 1));
        }
        if (seconds > 0)
            MoveToScreen(at);
    }

    /// <summary>Presses, jumps from point to point and lets go, with so many points to a frame.</summary>
    private void Flick(Vector2 from, IReadOnlyList<Vector2> through, int pointsPerFrame)
    {
        var frames = through.Chunk(pointsPerFrame).DefaultIfEmpty([]).ToList();
        for (int frame = 0; frame < frames.Count; frame++)
        {
            InOneFrame(() =>
            {
                if (frame == 0)
                    Press(from);
                foreach (var point in frames[frame])
                    MoveTo(point);
                if (frame == frames.Count - 1)
                    Release();
            });
        }
        // The game takes a press or a release that came after a move in the frame after it.
        Run(DragFrames * FrameSeconds);
    }

    /// <summary>
    /// Clicks a widget, after checking that the pointer can really reach it and waiting, as a player who looks
    /// before pressing, until the button there has settled.
    /// </summary>
    public void Click(Node widget)
    {
        RunUntil(() => CanReach(widget) && IsSettled(widget), withinSeconds: 2, $"{widget} can be clicked");
        Tap(MiddleOf(widget));
    }

    /// <summary>Clicks the one reachable widget of a name.</summary>
    public void Click(string name)
    {
        RunUntil(
            () => Widget(name) is { } widget && IsSettled(widget),
            withinSeconds: 2,
            $"a widget named '{name}' can be clicked"
        );
        Tap(MiddleOf(Widget(name)!));
    }

    /// <summary>The button that a press in the middle of a widget would go to counts a press now, if there is one.</summary>
    public static bool IsSettled(Node widget)
    {
        for (var node = Input.TargetAt(MiddleOf(widget)); node is not null; node = node.Parent)
        {
            if (node.Get<Button>() is { IsRunning: true } button)
                return button.IsSettled;
        }
        return true;
    }

    /// <summary>The middle of a widget as presses find it, at its full size even while it pops in or swells.</summary>
    public static Vector2 MiddleOf(Node widget) => PressBox(widget).Centre;

    /// <summary>A widget's box as presses find it; see <see cref="Node.PressMatrix"/>.</summary>
    public static Rect PressBox(Node widget) => widget.Box.Transform(widget.PressMatrix);

    /// <summary>The widget of a name that the pointer can reach now, or null.</summary>
    public Node? Widget(string name) => Widgets().FirstOrDefault(node => node.Name == name && CanReach(node));

    /// <summary>The widgets that answer a press and that the pointer can reach now.</summary>
    public IEnumerable<Node> PressableWidgets() =>
        Widgets().Where(node => node.Components.Any(part => part is IPressHandler or IClickHandler) && CanReach(node));

    public bool CanReach(Node widget)
    {
        var middle = MiddleOf(widget);
        if (!widget.IsLive || !Camera.Main.View.Contains(middle))
            return false;
        var hit = Input.TargetAt(middle);
        while (hit is not null && hit != widget)
            hit = hit.Parent;
        return hit is not null;
    }

    /// <summary>Turns the wheel where the pointer is; positive zooms in and scrolls back.</summary>
    public void Wheel(float notches) => Send(new InputEvent(InputKind.Wheel, eventClock) { Notches = notches });

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new InputEvent(InputKind.KeyDown, eventClock) { Key = key, Modifiers = modifiers });
        Send(new InputEvent(InputKind.KeyUp, eventClock) { Key = key, Modifiers = modifiers });
    }

    public void Type(string text) => Send(new InputEvent(InputKind.Text, eventClock) { Text = text });

    /// <summary>The labels that are showing.</summary>
    public IEnumerable<Label> Labels() =>
        Widgets()
            .SelectMany(node => node.Components)
            .OfType<Label>()
            .Where(label => label.IsRunning && label.Text != "");

    public bool Shows(string text) => Labels().Any(label => label.Text == text);

    private static IEnumerable<Node> Widgets() =>
        Scene
            .All<Canvas>()
            .Where(canvas => canvas.IsRunning)
            .SelectMany(canvas => canvas.Node.Tree())
            .Where(node => node.IsLive);

    private static Vector2 ScreenOf(Vector2 world) =>
        Camera.Main.View.Contains(world)
            ? Camera.Main.ToScreen(world)
            : throw new PlayException($"{world} is off the screen, which shows {Camera.Main.View}.");

    private void Send(InputEvent input)
    {
        Game.Post(input);
        if (!holding)
            Step();
    }
}

public partial class EngineRig
{
    /// <summary>
    /// Presses a widget twice, as a quick or a shaky hand does: both clicks in one frame, or the second so many frames
    /// after the first ended.
    /// </summary>
    public void DoubleClick(Node widget, int framesApart) => DoubleTap(MiddleOf(widget), framesApart);

    /// <summary>Taps a point twice: both taps in one frame, or the second so many frames after the first ended.</summary>
    public void DoubleTap(Vector2 middle, int framesApart)
    {
        if (framesApart == 0)
        {
            InOneFrame(() =>
            {
                Tap(middle);
                Tap(middle);
            });
            return;
        }
        Tap(middle);
        Run(framesApart * FrameSeconds);
        Tap(middle);
    }

    /// <summary>
    /// Taps a point, each press so many seconds after now by the hand's own clock, whatever the frames: each event is
    /// stamped with when the hand made it, and the game sees it at the next frame, as a window's events are, so on slow
    /// frames several wait for the same frame.
    /// </summary>
    public void TapAt(Vector2 middle, params IEnumerable<double> secondsFromNow) =>
        TapAt(middle, _ => { }, secondsFromNow);

    /// <summary>The same, with a look at the game just before each press is made.</summary>
    /// <param name="middle">Where to tap.</param>
    /// <param name="beforePress">Told the number of each press just before it is made.</param>
    /// <param name="secondsFromNow">When each press is made.</param>
    /// <param name="stallFrom">
    /// So many seconds from now the machine stalls: one long frame takes in the rest of the taps, as a hitch does.
    /// </param>
    public void TapAt(
        Vector2 middle,
        Action<int> beforePress,
        IEnumerable<double> secondsFromNow,
        double? stallFrom = null
    )
    {
        const double TapSeconds = 0.06;
        var screen = ScreenOf(middle);
        double now = Time.UnscaledNow;
        var hand = secondsFromNow
            .SelectMany(start =>
                new[] { (InputKind.Press, now + start), (InputKind.Release, now + start + TapSeconds) }
            )
            .ToList();
        Game.Post(new InputEvent(InputKind.Move, now, pointer = screen));
        int presses = 0;
        foreach (var (kind, time) in hand)
        {
            while (Time.UnscaledNow < time)
            {
                if (stallFrom is { } stall && Time.UnscaledNow >= now + stall)
                    break;
                Step();
            }
            if (kind == InputKind.Press)
                beforePress(presses++);
            Game.Post(new InputEvent(kind, time, screen));
        }
        // A whole number of frames long, so that the frames after it fall where they would have.
        if (stallFrom is not null && hand[^1].Item2 > Time.UnscaledNow)
            Step(FramePace * (Math.Ceiling((hand[^1].Item2 - Time.UnscaledNow) / FramePace) + 1));
        Step();
    }

    /// <summary>Steps whole frames until the clock reaches a time, so that two plays can be compared frame by frame.</summary>
    public void RunTo(double unscaledTime)
    {
        while (Time.UnscaledNow < unscaledTime - 1e-9)
            Step();
    }
}
