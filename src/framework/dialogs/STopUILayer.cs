namespace Master;

/// <summary>A full-screen layer above all dialogs, for toasts and flying icons.</summary>
public sealed class STopUILayer : UiComponent
{
    private const int AboveDialogs = 1000;

    private static readonly PerRun<STopUILayer> s_instance = new(() => UiRoot.Instance.AddChild(new STopUILayer()));

    private readonly Dictionary<string, UiComponent> _layers = [];

    private STopUILayer()
    {
        Name = "UITopLayer";
        SortingOrder = AboveDialogs;
        MatchSize(UiRoot.Instance);
    }

    public static STopUILayer instance => s_instance.Value;

    public UiComponent this[string name] => GetLayer(name);

    /// <summary>The full-screen sub-layer of a name, made on first use.</summary>
    public UiComponent GetLayer(string name) => _layers.GetValueOrDefault(name) ?? CreateLayer(name);

    public UiComponent CreateLayer(string name)
    {
        var layer = _layers[name] = AddChild(new UiComponent { Name = name });
        layer.MatchSize(this);
        return layer;
    }

    public void SetLayerOrder(string name, int order) => GetLayer(name).SortingOrder = order;
}
