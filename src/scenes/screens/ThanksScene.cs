/*
 * Assembles the closing screen and activates its veil at once, so that the fade plays as the scene
 * opens.
 */
namespace Tillbrook.Scenes;

internal static class ThanksScene
{
    public static Node Build()
    {
        var scene = new Node(SceneNames.Thanks);
        Screens.Illustrated(scene, "screens/thanks").Sign("Thank You!").Animated("pop-in");
        Screens.Veil(scene, "fade-out").Active = true;
        scene.Add(new Thanks());
        return scene;
    }
}
