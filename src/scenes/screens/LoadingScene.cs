namespace Tillbrook.Scenes;

/// <summary>The first scene, which also brings the objects that last for the whole run.</summary>
internal static class LoadingScene
{
    public static Node Build()
    {
        var scene = new Node(SceneNames.Loading);
        scene.Add(SoundPlayer.Build());

        var canvas = Screens.Illustrated(scene, "screens/loading");
        canvas.Sign(Screens.GameTitle);
        var tray = canvas.Plate("ui/popup", new(0, -80), new(640, 68)).Anchored(Corner.Bottom);
        var bar = tray.Bar(default, new(600, 36));
        scene.Add(new Loading { imgLoading = bar, txtLoading = tray.Text(TextStyle.Light, default, 200) });
        return scene;
    }
}
