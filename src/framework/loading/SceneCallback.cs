namespace Master;

/// <summary>Watches a scene being loaded by <see cref="SceneHelper"/>.</summary>
public interface SceneCallback
{
    void OnSceneLoadFailed(string log);

    /// <returns>True to take charge of the activation; false has it held back until the scene is loaded.</returns>
    bool OnSceneLoadStart(SceneLoad operation);

    /// <returns>True to activate the loaded scene oneself.</returns>
    bool OnSceneLoadEnd(SceneLoad operation);
}

/// <summary>A callback that takes charge at whichever moments it has an action for.</summary>
public sealed class SimpleSceneCallbackImpl : SceneCallback
{
    public Action<SceneLoad>? sceneLoadStart { get; set; }
    public Action<SceneLoad>? sceneLoadEnd { get; set; }

    public void OnSceneLoadFailed(string log) => Util.LogPlain(SceneHelper.TAG, "CallbackImpl", log);

    public bool OnSceneLoadStart(SceneLoad operation)
    {
        sceneLoadStart?.Invoke(operation);
        return sceneLoadStart is not null;
    }

    public bool OnSceneLoadEnd(SceneLoad operation)
    {
        sceneLoadEnd?.Invoke(operation);
        return sceneLoadEnd is not null;
    }
}
