using Master;

namespace Tillbrook.Tests.Framework;

public sealed class SceneHelperTests : IDisposable
{
    private readonly EngineRig rig = new(setup =>
        setup with
        {
            Scenes = new Dictionary<string, Func<Node>> { ["barn"] = () => new Node("barn") },
        }
    );

    public void Dispose() => rig.Dispose();

    [Fact]
    public void One_scene_loads_at_a_time_and_a_failed_load_blocks_nothing()
    {
        Util.IsLog = true;
        Assert.False(SceneHelper.LoadSceneAsync("", "test"));
        SceneHelper.LoadSceneAsync("moon", "test", new SimpleSceneCallbackImpl());
        Assert.Contains("SceneHelper->CallbackImpl, Can not AsyncScene moon", rig.LogLines);

        Assert.True(SceneHelper.LoadSceneAsync("barn", "test"));
        Assert.False(SceneHelper.LoadSceneAsync("barn", "test"));

        rig.RunUntil(() => Scene.Name == "barn");
        Assert.False(SceneHelper.isSceneLoading);
    }

    [Fact]
    public void An_end_action_decides_when_the_scene_takes_over()
    {
        SceneLoad? loaded = null;
        SceneHelper.LoadSceneAsync(
            "barn",
            "test",
            new SimpleSceneCallbackImpl { sceneLoadEnd = load => loaded = load }
        );
        rig.Run(1);
        Assert.Equal("", Scene.Name);

        loaded!.AllowsActivation = true;
        rig.Step();

        Assert.Equal("barn", Scene.Root.Name);
    }
}
