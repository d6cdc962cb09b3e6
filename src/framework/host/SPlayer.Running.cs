using Configure.Master;

namespace Master;

// The game runs while none of three independent reasons pauses it.
public partial class SPlayer
{
    private bool _isRunning = true;
    private int _pauseGame;
    private bool _isPauseGameOtherTag;
    private bool _runningState = true;

    /// <summary>Reads whether the game runs; the dialog manager writes whether its dialogs let it.</summary>
    public static bool isRunning
    {
        get => instance._runningState;
        set
        {
            instance._isRunning = value;
            instance.CheckRunningState();
        }
    }

    public static bool isPauseGameOtherTag
    {
        get => instance._isPauseGameOtherTag;
        set
        {
            instance._isPauseGameOtherTag = value;
            instance.CheckRunningState();
        }
    }

    /// <summary>Pauses the game until a matching <see cref="CostPauseGame"/>.</summary>
    public static void AddPauseGame()
    {
        instance._pauseGame++;
        instance.CheckRunningState();
    }

    public static void CostPauseGame()
    {
        instance._pauseGame--;
        instance.CheckRunningState();
    }

    private void CheckRunningState()
    {
        bool running = _isRunning && _pauseGame <= 0 && !_isPauseGameOtherTag;
        if (running == _runningState)
            return;
        _runningState = running;
        if (MasterConst.ValidPausePhysic3D)
            Physics.Simulates = running;
        _listener.EmitEvent(EventType.OnRunningChange);
    }
}
