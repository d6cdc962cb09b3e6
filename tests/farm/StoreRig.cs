using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>The save store on an empty save, with no map around it.</summary>
internal sealed class StoreRig : EngineRig
{
    public StoreRig(int level = 1)
    {
        var node = Scene.Root.AddChild("Store");
        node.Add(new GameManagerControll { targetExp = [0, 20, .. Enumerable.Repeat(30, Until.maxLevel - 1)] });
        node.Add(new OrderController());
        Store = node.Add(new PlayerPrefsController());
        Store.setLevel(level);
        Step();
    }

    public PlayerPrefsController Store { get; }
}
