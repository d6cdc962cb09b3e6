using Tillbrook.Farm;
using Tillbrook.Scenes;

namespace Tillbrook.Tests.Farm;

/// <summary>The farm scene on a save that holds next to nothing, so that a test sees only its own writes.</summary>
internal sealed class StoreRig : EngineRig
{
    public StoreRig(int level = 1)
        : base(
            GameScenes.Configure,
            save: new()
            {
                Values =
                {
                    ["firstApp0"] = 1,
                    ["huongdan"] = 1,
                    ["level"] = level,
                },
            }
        )
    {
        RunUntil(() => Scene.Name == SceneNames.MainMenu);
        Scene.Load(SceneNames.Farm);
        Step();
    }

    public PlayerPrefsController Store => Shortcuts.Store;
}
