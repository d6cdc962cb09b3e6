/*
 * Lays out the title screen and hands its moving parts to MainMenuControll. Build creates the
 * buttons before that controller exists, so their actions look it up through Menu only when
 * pressed. The controller in turn is given the exit dialog and two veils, which start inactive.
 */
namespace Tillbrook.Scenes;

internal static class MenuScene
{
    public const string Backdrop = "screens/title";

    private static MainMenuControll Menu => Scene.Single<MainMenuControll>();

    public static Node Build()
    {
        var scene = new Node(SceneNames.MainMenu);
        var canvas = Screens.Illustrated(scene, Backdrop);
        canvas.Sign(Screens.GameTitle).Animated("bob");

        var playPlace = canvas.AddChild().Anchored(new(0.5f, 0.78f)).Animated("breathe");
        var play = playPlace.TextButton(
            "play",
            Until.Pick("Chơi", "Play"),
            default,
            () => Menu.btnPlayClick(),
            size: new(200, 68)
        );
        // Enlarges the 200 by 68 button to 300 by 102. The breathing clip plays on the parent
        // node, apart from this scale.
        play.Scale = new(1.5f);

        Link(
            canvas,
            "privacy",
            Until.Pick("Chính sách bảo mật", "Privacy policy"),
            Corner.BottomLeft,
            () => Menu.Jump2PrivacyCenter()
        );
        Link(
            canvas,
            "terms",
            Until.Pick("Điều khoản sử dụng", "Terms of use"),
            Corner.BottomRight,
            () => Menu.Jump2TermsUse()
        );

        var exit = ExitDialog.Build(() => Menu.CancelExit(), () => Scene.Load(SceneNames.Thanks));
        scene.Add(exit.Node);
        scene.Add(
            new MainMenuControll
            {
                panelIn = Screens.Veil(scene, "fade-out"),
                panelOut = Screens.Veil(scene, "fade-in", blocksPointer: true),
                dialogExit = exit,
            }
        );
        return scene;
    }

    private static void Link(Node canvas, string name, string text, Vector2 corner, Action open)
    {
        // The lerp mirrors the inset: a corner.X of 0 gives 136 and 1 gives -136, so the 240-wide
        // pill stays 136 - 120 = 16 from either side edge.
        var link = canvas
            .Plate("ui/pill", new(float.Lerp(136, -136, corner.X), -36), new(240, 40), name)
            .Anchored(corner);
        link.Text(TextStyle.Light.Sized(18), default, 210, text);
        link.OnClick(open);
    }
}
