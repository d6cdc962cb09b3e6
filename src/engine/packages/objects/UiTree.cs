/*
 * Keeps the tree as a flat list of nodes in display order, a parent followed by its branch.
 * Adding, folding or unfolding a node ends in Refresh, which puts the rows into that order, hides
 * those under a folded ancestor and lays out the rest in one column. The chain of parents gives
 * the indent.
 */
namespace Tillbrook.Engine;

/// <summary>A row of a <see cref="UiTree"/>.</summary>
public sealed class UiTreeNode(UiObject row, UiTreeNode? parent)
{
    public UiObject Row { get; } = row;
    public UiTreeNode? Parent { get; } = parent;
    public bool IsExpanded { get; internal set; }
    public int Level => Parent is null ? 0 : Parent.Level + 1;

    /// <summary>
    /// Folding an outer node leaves the inner ones' own state alone, so unfolding it brings back
    /// the same rows.
    /// </summary>
    internal bool IsShown => Parent is null or { IsExpanded: true, IsShown: true };
}

/// <summary>A list of indented rows; a click on one folds or unfolds those under it.</summary>
public sealed class UiTree : UiList
{
    private const float Indent = 24;

    private readonly List<UiTreeNode> nodes = [];

    public UiTreeNode? NodeOf(UiObject row) => nodes.Find(node => node.Row == row);

    public UiTreeNode AddNode(string text, UiTreeNode? parent = null)
    {
        var node = new UiTreeNode(AddItem(), parent);
        node.Row.Text = text;
        node.Row.Clicked += () => Expand(node, !node.IsExpanded);
        node.Row.Disposed += _ => nodes.Remove(node);
        // The branch ends at the first later node no deeper than the parent: with levels 0, 1, 2,
        // 0, a child of the first node goes in at index 3.
        int nextBranch = parent is null
            ? -1
            : nodes.FindIndex(nodes.IndexOf(parent) + 1, at => at.Level <= parent.Level);
        nodes.Insert(nextBranch < 0 ? nodes.Count : nextBranch, node);
        Refresh();
        return node;
    }

    public void Expand(UiTreeNode node, bool expanded = true)
    {
        node.IsExpanded = expanded;
        Refresh();
    }

    private protected override float IndentOf(UiObject item) => Indent * (NodeOf(item)?.Level ?? 0);

    private protected override int ColumnsFor(float cellWidth) => 1;

    private void Refresh()
    {
        foreach (var node in nodes)
        {
            BringToFront(node.Row);
            node.Row.Visible = node.IsShown;
        }
        Arrange();
    }
}
