namespace Master;

public sealed record AssetNameNode(string fullName)
{
    public override string ToString() => fullName;
}

public sealed record AssetObjectNode(IAsset obj)
{
    public override string ToString() => $"[{obj.GetType().Name},{obj.Name}]";
}

/// <summary>What is filed under one form of a path, in the order it was added.</summary>
public abstract class AssetLink<TNode>
{
    private protected readonly List<TNode> nodes = [];

    public IReadOnlyList<TNode> Nodes => nodes;
    public int count => nodes.Count;

    public TNode AddNode(TNode node)
    {
        nodes.Add(node);
        return node;
    }
}

public sealed class AssetNameLink : AssetLink<AssetNameNode>
{
    public AssetNameLink Clone()
    {
        var clone = new AssetNameLink();
        clone.nodes.AddRange(nodes);
        return clone;
    }
}

public sealed class AssetObjectLink : AssetLink<AssetObjectNode>
{
    /// <summary>The first object that is of a type; with no type, the first of all.</summary>
    public IAsset? Find(Type? type) => nodes.Find(node => type?.IsInstanceOfType(node.obj) ?? true)?.obj;
}
