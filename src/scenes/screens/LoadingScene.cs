namespace Tillbrook.Scenes;

/// <summary>The first scene, which also brings the objects that last for the whole run.</summary>
internal static class LoadingScene
{
    public const string Backdrop = "screens/loading";

    public static Node Build()
    {
        var scene = new Node(SceneNames.Loading);
        scene.Add(SoundPlayer.Build());
        scene.Add(new StartAfterFirstFrame(() => scene.Add(BootObject.Build())));
        SaveNotice.Install();
        Preloader.Preload(ComingPictures().Select(Content.Picture));

        var canvas = Screens.Illustrated(scene, Backdrop);
        canvas.Sign(Screens.GameTitle);
        var tray = canvas.Plate("ui/popup", new(0, -80), new(640, 68)).Anchored(Corner.Bottom);
        var bar = tray.Bar(default, new(600, 36));
        scene.Add(new Loading { imgLoading = bar, txtLoading = tray.Text(TextStyle.Light, default, 200) });
        return scene;
    }

    /// <summary>
    /// Brings the framework in once the first frame has been shown: its start-up takes a few tenths of a second,
    /// which the player would otherwise spend looking at an empty window.
    /// </summary>
    private sealed class StartAfterFirstFrame(Action start) : Component
    {
        protected override void OnStart() => Run(StartSoon());

        private IEnumerator<Wait> StartSoon()
        {
            yield return Wait.NextFrame;
            start();
        }
    }

    /// <summary>The menu's backdrop, then all that the farm may show.</summary>
    private static IEnumerable<string> ComingPictures() =>
        Content.PictureNames().Where(name => !name.StartsWith("screens/")).Prepend(MenuScene.Backdrop);
}
