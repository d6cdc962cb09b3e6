namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    public Node MainHouse => Hub.dialogNhachinh.Node;

    public IReadOnlyList<ItemThanhtich> AchievementRows => Hub.dialogNhachinh.Rows;

    /// <summary>The balloon on the map, if one flies.</summary>
    public QuaKhiCau? Balloon => Scene.FindWithTag(Tags.Balloon)?.Get<QuaKhiCau>();
}
