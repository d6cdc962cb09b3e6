using Configure.Master;
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class HostTests : IDisposable
{
    private readonly Journal journal = [];
    private readonly EngineRig rig;

    public HostTests()
    {
        rig = new EngineRig(setup => setup with { Ports = [journal] });
        SPlayer.CheckInit(() => new Till());
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void It_starts_once_with_its_presenters_in_three_passes_by_priority_skipping_a_broken_one()
    {
        SPlayer.CheckInit();

        Assert.Same(Assert.Single(Scene.All<SPlayerComponent>()).Node, Till.Instance.Node);
        Assert.Equal(["urgent awake", "plain awake", "urgent init", "plain init", "plain enter"], journal);
        Assert.Contains(rig.LogLines, line => line.Contains("out of order"));
    }

    [Fact]
    public void A_long_frame_ticks_one_second_and_leaves_the_rest_to_the_next()
    {
        string heard = "";
        void Frame() => heard += "f";
        SPlayer.AddUpdate(Frame);
        SPlayer.AddUpdate(Frame);
        SPlayer.listener.OnSecondTick(this, () => heard += "S");

        rig.Step(2.5);
        rig.Step();
        rig.Step();

        Assert.Equal("fSfSf", heard);
    }

    [Fact]
    public void The_game_runs_again_only_when_every_reason_to_pause_is_gone()
    {
        MasterConst.ValidPausePhysic3D = true;
        List<(bool, bool)> changes = [];
        SPlayer.listener.OnRunningChange(this, () => changes.Add((SPlayer.isRunning, Physics.Simulates)));

        SPlayer.AddPauseGame();
        SPlayer.isRunning = false;
        SPlayer.isPauseGameOtherTag = true;
        SPlayer.CostPauseGame();
        SPlayer.isRunning = true;
        Assert.False(SPlayer.isRunning);
        SPlayer.isPauseGameOtherTag = false;

        Assert.Equal([(false, false), (true, true)], changes);
    }

    [Fact]
    public void Removing_an_owner_clears_the_presenters_events_but_not_the_hosts()
    {
        string heard = "";
        Plain.Instance.listener.Add(this, 0, () => heard += "presenter");
        SPlayer.listener.OnUpdate(this, () => heard += "host");

        SPlayer.RemoveAllListener(this);
        Plain.Instance.listener.EmitEvent(0);
        rig.Step();

        Assert.Equal("host", heard);
    }

    [Fact]
    public void Presenters_hear_once_how_long_the_player_was_away()
    {
        rig.Run(3.5);
        rig.Device.Clock += TimeSpan.FromSeconds(300);

        rig.Game.Resume();
        rig.Run(3);

        Assert.Equal("away 300", Assert.Single(journal, line => line.StartsWith("away")));
    }

    [Fact]
    public void Frames_between_the_clocks_ticks_allocate_nothing()
    {
        SPlayer.timer.SetTimer(0.1f, () => { }, "k", -1);
        SPlayer.listener.OnUpdate(this, () => { });
        SVibrationManager.ShortVibrateLimit("k", 0.1f, 1);
        SDataManager.GetOption<Score>().SetDirty();
        rig.Run(2.1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(0.8);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false, 9.9, 0)]
    [InlineData(false, 10.1, 7)]
    [InlineData(true, 0.01, 7)]
    public void A_dirty_option_is_saved_after_its_interval_or_on_the_next_frame(bool urgent, double seconds, int saved)
    {
        SDataManager.GetOption<Score>().data.points = 7;
        SDataManager.GetOption<Score>().SetDirty(urgent);

        rig.Run(seconds);
        rig.Restart(killed: true);

        Assert.Equal(saved, SDataManager.GetOption<Score>().data.points);
    }

    [Fact]
    public void Quitting_saves_dirty_options()
    {
        SPlayer.IsEmptyPackage = true;
        SDataManager.GetOption<Score>().data.points = 7;
        SDataManager.GetOption<Score>().SetDirty();

        rig.Restart();

        string stored = (string)rig.Save.Values["__PlaceOption_" + typeof(Score).FullName];
        Assert.Equal("""{"points":7}"""u8.ToArray(), Convert.FromBase64String(stored));
    }

    public sealed class Score
    {
        public int points;
    }

    private sealed class Till : Singleton<Till>;

    // Every game of the test run finds these presenters, so they act only in one that has the journal.
    private sealed class Journal : List<string>;

    private sealed class Plain : Presenter<Plain>
    {
        public readonly SEventDispatch<int> listener = new();

        public override void OnAwake() => Game.Port<Journal>()?.Add("plain awake");

        public override void OnInit() => Game.Port<Journal>()?.Add("plain init");

        public override void OnEnter() => Game.Port<Journal>()?.Add("plain enter");

        public override void OnOfflineTimeTick(long offlineTime) => Game.Port<Journal>()?.Add($"away {offlineTime}");
    }

    private sealed class Broken : SPresenter
    {
        public Broken()
        {
            if (Game.Port<Journal>() is not null)
                throw new InvalidOperationException("out of order");
        }

        public override void OnInit() { }
    }

    private sealed class Urgent : SPresenter
    {
        public override int Priority() => 5;

        public override void OnAwake() => Game.Port<Journal>()?.Add("urgent awake");

        public override void OnInit() => Game.Port<Journal>()?.Add("urgent init");
    }
}
