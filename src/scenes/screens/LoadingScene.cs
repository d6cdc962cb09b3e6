namespace Tillbrook.Scenes;

/// <summary>The first scene, which also brings the objects that last for the whole run.</summary>
internal static class LoadingScene
{
    public const string Backdrop = "screens/loading";

    public static Node Build()
    {
        var scene = new Node(SceneNames.Loading);
        scene.Add(SoundPlayer.Build());
        scene.Add(BootObject.Build());
        SaveNotice.Install();
        Preloader.Preload(ComingPictures().Select(Content.Picture));

        var canvas = Screens.Illustrated(scene, Backdrop);
        canvas.Sign(Screens.GameTitle);
        var tray = canvas.Plate("ui/popup", new(0, -80), new(640, 68)).Anchored(Corner.Bottom);
        var bar = tray.Bar(default, new(600, 36));
        scene.Add(new Loading { imgLoading = bar, txtLoading = tray.Text(TextStyle.Light, default, 200) });
        return scene;
    }

    /// <summary>The menu's backdrop, then all that the farm may show.</summary>
    private static IEnumerable<string> ComingPictures() =>
        Content.PictureNames().Where(name => !name.StartsWith("screens/")).Prepend(MenuScene.Backdrop);
}
