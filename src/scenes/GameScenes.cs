namespace Tillbrook.Scenes;

/// <summary>The game, as a host starts it.</summary>
public static class GameScenes
{
    /// <summary>The backdrop of the first frame, which a host may start reading before the game runs.</summary>
    public static Picture FirstPicture => Content.Picture(LoadingScene.Backdrop);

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
