namespace Quilbrook.App;

/// <summary>A grid that holds the template of its items.</summary>
public partial class NGrid : Grid
{
    public Template? m_Prefab;

    public Node? AddChild() => m_Prefab?.Instantiate(Node);
}

/// <summary>A grid that winds like a snake: even rows run to the right, odd rows back to the left.</summary>
public partial class NUIGridZ : Grid
{
    protected override (int Column, int Row) CellOf(int index, int perLine)
    {
        var (row, column) = Math.DivRem(index, perLine);
        return (row % 2 == 0 ? column : perLine - 1 - column, row);
    }
}
