namespace Tillbrook.Scenes;

/// <summary>The game, as a host starts it.</summary>
public static class GameScenes
{
    public static GameSetup Configure(GameSetup setup) =>
        setup with
        {
            FirstScene = SceneNames.Loading,
            Scenes = new Dictionary<string, Func<Node>>
            {
                [SceneNames.Loading] = LoadingScene.Build,
                [SceneNames.MainMenu] = MenuScene.Build,
                [SceneNames.Farm] = FarmScene.Build,
                [SceneNames.Thanks] = ThanksScene.Build,
            },
        };
}
