using Master;

namespace Tillbrook.Tests.Framework;

public sealed class DialogTests : IDisposable
{
    private const string Package = """
        { "uses": ["Common"], "items": {
          "Notice": { "size": [560, 360], "children": [
            { "name": "frame", "use": "ui://Common/Frame", "margin": [0, 0, 0, 0], "text": "Notice" },
            { "name": "closeButton", "use": "ui://Common/RedButton", "anchor": "bottom", "at": [-120, -40] },
            { "name": "ok", "use": "ui://Common/Button", "anchor": "bottom", "at": [120, -40], "text": "common_ok" }
          ] }
        } }
        """;

    private readonly EngineRig rig = new();

    public DialogTests()
    {
        SPlayer.CheckInit();
        UiPackage.Parse("Test", Package);
        rig.Step();
    }

    private static SDialogManager Manager => SDialogManager.instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Open_dialogs_pause_manual_tweens_and_game_sounds_until_the_last_closes()
    {
        var (manual, free) = (Scene.Root.AddChild(), Scene.Root.AddChild());
        tw.RunTweenX(manual, tw.MoveToX(2, 8));
        tw.RunTween(free, tw.MoveToX(2, 8));
        SAudioManager.PlaySound("cow");
        rig.Step(0.25);
        var heard = new List<string>();
        rig.Stepped += () => heard.AddRange(rig.Game.Sounds.Select(sound => $"{sound.Action} {sound.Clip.Name}"));

        Notice.OpenDialog();
        Manager.OpenDialog<Waiting>();
        rig.Run(1);
        Manager.CloseDialog<Waiting>();
        rig.Run(1);
        Assert.Equal((1, 8), (manual.Position.X, free.Position.X));
        Assert.Equal(["Pause cow"], heard);

        rig.Click("ok");
        Manager.CloseAllDialog();
        rig.Step(0.25);
        Assert.Equal(2, manual.Position.X);
        Assert.Equal(["Pause cow", "Play click", "Resume cow"], heard);
    }

    [Theory]
    [InlineData("frame/closeButton")]
    [InlineData("closeButton")]
    public void A_dialog_opens_once_closes_by_its_button_and_leaves_nothing_behind(string button)
    {
        var dialog = Notice.OpenDialog("first");
        dialog.onClose += () => dialog.Heard.Add("onClose");
        Assert.Same(dialog, Notice.OpenDialog("second"));
        Assert.Equal("DialogModalLayer", Canvas.WidgetAt(default)!.Name);

        rig.Click(dialog.contentPane.Find(button)!.Node);
        Assert.False(Notice.isShowing);
        rig.Run(0.25);

        Assert.Equal(["data first", "init", "enter", "touch", "close", "onClose", "exit"], dialog.Heard);
        Assert.Empty(UiRoot.Instance.Children);
        Assert.Equal("init", Notice.OpenDialog().Heard[0]);
    }

    [Fact]
    public void A_dialog_closed_while_popping_in_fades_from_where_it_is()
    {
        var dialog = Notice.OpenDialog();
        rig.Run(0.3);

        dialog.Close();
        rig.Run(0.15);

        Assert.False(dialog.Touchable);
        Assert.InRange(dialog.Alpha, 0, 0.1f);
    }

    [Fact]
    public void Clicks_within_the_interval_are_ignored_and_a_missing_button_is_logged()
    {
        var dialog = Notice.OpenDialog();
        int clicks = 0;
        dialog.AddButtonClick("ok", () => clicks++, clickInterval: 1);
        dialog.AddButtonClick("nope", () => clicks++);

        foreach (double pause in new[] { 0, 0.5, 0.7 })
        {
            rig.Run(pause);
            rig.Click("ok");
        }

        Assert.Equal(2, clicks);
        Assert.Contains("Dialog:AddButtonClick could not found button:nope, in:ui://Test/Notice", rig.LogLines);
    }

    [Fact]
    public void Dialogs_follow_the_window_and_one_that_opens_itself_does_not_pause()
    {
        var (centred, full) = (new Notice(), new Notice { Mode = SDialog.FixMode.Full });
        centred.Open();
        full.Open();

        rig.Game.Resize(new(1600, 720));
        rig.Run(0.5);

        Assert.True(SPlayer.isRunning);
        Assert.Equal(new(520, 180), centred.Position);
        Assert.Equal(new(1600, 720), full.names["frame"]!.asObject!.Size);
    }

    [Fact]
    public void The_wait_list_goes_on_a_second_after_the_last_dialog_closed()
    {
        var opened = new List<Type>();
        SDialogManager.listener.OnDialogOpen(this, opened.Add);
        Manager.AddDialogToWaitList(() => Manager.OpenDialog<Waiting>());
        Manager.InsertDialogToWaitList(() => Notice.OpenDialog(), 0);
        rig.Run(5);

        Manager.CloseDialog<Notice>();
        rig.Run(0.9);
        Assert.Equal([typeof(Notice)], opened);
        rig.Run(0.2);
        Assert.Equal([typeof(Notice), typeof(Waiting)], opened);
    }

    [Fact]
    public void A_toast_rises_above_the_dialogs_takes_no_touch_and_goes()
    {
        BigTips.ShowTips((int)ResultCode.NetworkError);
        var toast = STopUILayer.instance.Children[0];
        Notice.OpenDialog();
        Assert.Equal(new(640, 360), toast.Position);

        rig.Run(1.6);
        Assert.True(rig.Shows("NetworkError"));
        Assert.Same(STopUILayer.instance, UiRoot.Instance.Children[^1]);
        Assert.Equal("frame", Canvas.WidgetAt(toast.Node.Position)!.Name);
        Assert.Equal(360 - 72, toast.Position.Y, 0.01f);

        rig.Run(0.15);
        Assert.True(toast.IsDisposed);
    }

    [Fact]
    public void A_burst_of_toasts_keeps_the_first_and_the_latest()
    {
        foreach (string text in new[] { "one", "two", "three" })
            BigTips.ShowTips(text);
        rig.Run(1.6);

        Assert.Equal(
            [("one", 288), ("three", 308)],
            STopUILayer.instance.Children.Select(toast => (toast.Text, (int)MathF.Round(toast.Position.Y)))
        );
        BigTips.ClearBigTips();
        Assert.Empty(rig.Labels());
    }

    [Fact]
    public void An_idle_dialog_allocates_nothing()
    {
        Notice.OpenDialog();
        Manager.OpenDialog<Waiting>();
        for (int frame = 0; frame < 70; frame++)
            Frame();

        // An allocation made by the frames shows in every window; a stray one-off (a cache filled late, the runtime's
        // own work on this thread while the machine is busy) in one window only.
        var allocated = new List<long>();
        for (int window = 0; window < 3 && allocated.LastOrDefault(-1) != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 30; frame++)
                Frame();
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated[^1]);

        void Frame()
        {
            rig.Game.Step(EngineRig.FrameSeconds);
            rig.Game.Draw();
        }
    }

    private sealed class Notice : SDialogX<Notice>
    {
        public List<string> Heard { get; } = [];
        public FixMode Mode { get; init; }

        protected override void InitData(object?[] args) => Heard.Add($"data {args[0]}");

        protected override void OnInit()
        {
            Heard.Add("init");
            SetContentWith("Test", "Notice", Mode);
        }

        protected override void OnEnter() => Heard.Add("enter");

        protected override void InitTouchListener() => Heard.Add("touch");

        protected override void OnClose() => Heard.Add("close");

        protected override void OnExit() => Heard.Add("exit");
    }

    private sealed class Waiting : SDialog
    {
        protected override bool useContentAnimation => true;

        protected override void OnInit() => SetContentWith("Common", "请求中提示");

        protected override void OnEnter() { }

        protected override void InitTouchListener() { }

        protected override void OnExit() { }
    }
}
