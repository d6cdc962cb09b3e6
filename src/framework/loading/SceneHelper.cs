/*
 * Runs a scene load as a coroutine on a persistent node, which is created on first use.
 * LoadSceneAsync turns away overlapping or unnamed requests and starts Load, which consults the
 * callback at the start and once enough progress is made. Without a callback, activation is held
 * back and then released.
 */
namespace Master;

/// <summary>Loads one scene at a time in the background, and lets the caller decide when it takes over.</summary>
public sealed class SceneHelper : Component
{
    public const string TAG = "SceneHelper";

    private const float LoadedProgress = 0.8f;

    private bool _isLoading;

    public static SceneHelper instance =>
        Scene.Find<SceneHelper>() ?? Scene.AddPersistent(new Node("[SceneHelper]")).Add(new SceneHelper());

    /// <summary>
    /// Searches without creating the node, unlike instance.
    /// </summary>
    public static bool isSceneLoading => Scene.Find<SceneHelper>() is { _isLoading: true };

    /// <summary>Tells whether the load was started; <paramref name="from"/> names the caller in the log.</summary>
    public static bool LoadSceneAsync(string? sceneName, string from, SceneCallback? callback = null)
    {
        string request = $"GetItemAsset->{from}->LoadScene= {sceneName}";
        if (isSceneLoading)
        {
            // The callback is not told of this refusal; only the return value shows it.
            if (Util.IsLog)
                Log.Warning(Util.ToLogMessage(TAG, $"{request} -> isSceneLoading=true,CanNotLoadNow!!!"));
            return false;
        }
        if (Util.IsLog)
            Log.Debug(request);
        if (string.IsNullOrEmpty(sceneName))
        {
            callback?.OnSceneLoadFailed("Can not empty SceneName!!");
            return false;
        }
        instance.Run(instance.Load(sceneName, callback));
        // True means only that the coroutine was started; a scene that cannot be loaded is
        // reported through OnSceneLoadFailed.
        return true;
    }

    private IEnumerator<Wait> Load(string sceneName, SceneCallback? callback)
    {
        _isLoading = true;
        try
        {
            if (Scene.LoadAsync(sceneName) is not { } operation)
            {
                callback?.OnSceneLoadFailed($"Can not AsyncScene {sceneName}");
                yield break;
            }
            if (callback?.OnSceneLoadStart(operation) != true)
                operation.AllowsActivation = false;
            // Progress of exactly 0.8 still waits.
            while (operation.Progress <= LoadedProgress)
                yield return Wait.NextFrame;
            if (callback?.OnSceneLoadEnd(operation) != true)
                operation.AllowsActivation = true;
        }
        finally
        {
            // Also runs on the early exit above, so a failed load does not block later ones.
            _isLoading = false;
        }
    }
}
