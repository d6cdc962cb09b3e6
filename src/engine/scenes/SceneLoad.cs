namespace Tillbrook.Engine;

/// <summary>
/// A scene that is built, detached, in a later frame and then waits for leave to replace the running one. The camera
/// is reset at that moment, so such a scene sets it from a component.
/// </summary>
public sealed class SceneLoad
{
    private const float BuiltProgress = 0.9f;

    internal SceneLoad(string name, Func<Node> build) => Game.Current.Scheduler.Start(null, Load(name, build));

    /// <summary>0 at first, 0.9 once the scene is built, and 1 when it takes over.</summary>
    public float Progress { get; private set; }
    public bool AllowsActivation { get; set; } = true;

    private IEnumerator<Wait> Load(string name, Func<Node> build)
    {
        yield return Wait.NextFrame;
        var root = build();
        Progress = BuiltProgress;
        do yield return Wait.NextFrame;
        while (!AllowsActivation);
        Game.Current.Graph.Request(name, () => root);
        Progress = 1;
    }
}
