/*
 * Names handed to Scene.Load; the text counts, not the constant's name.
 */
namespace Tillbrook.Farm;

public static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string Farm = "GamePlay";
    public const string Thanks = "Thank";
}
