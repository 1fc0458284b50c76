namespace Quilbrook.App;

/// <summary>Keeps a grid's cells sharing one side of a widget evenly, whenever that widget changes size.</summary>
public abstract class NResizeGrid : Component
{
    public required Widget m_Widget;
    public required Grid m_uiGrid;
    public ScrollView? m_uiScrollView;

    /// <summary>A fixed number of cells in a line; 0 takes as many as fit.</summary>
    public int maxOfColums;
    public int numOfColumns = 1;

    /// <summary>Called after every resize.</summary>
    public Action? onChange;

    /// <summary>The grid's children at the last resize.</summary>
    public List<Node> m_childList = [];

    /// <summary>The cell size that the grid was made with; where that was none, the cells' size as it stands counts.</summary>
    protected int itemWidth;
    protected int itemHeight;

    protected abstract int Length { get; }

    protected abstract int ItemLength { get; }

    /// <summary>A grid hung from its top-left corner is moved so that its first cell starts at the widget's edge.</summary>
    protected bool HangsFromCorner => m_uiGrid.Pivot == Anchor.TopLeft;

    public void OnChangeWidget()
    {
        var count = maxOfColums;
        if (count < 1)
        {
            count = numOfColumns = ItemLength > 0 ? Length / ItemLength : 0;
            if (count == 0)
                return;
            if (m_uiGrid.MaxPerLine > 0)
                m_uiGrid.MaxPerLine = count;
        }
        SetCellLength(Length / count);
        m_childList = m_uiGrid.Items();
        foreach (var child in m_childList)
            child.Get<Widget>()?.OwnSize = new Vector2(m_uiGrid.CellWidth, m_uiGrid.CellHeight);
        m_uiScrollView?.ResetPosition();
        onChange?.Invoke();
    }

    protected abstract void SetCellLength(int length);

    /// <summary>The grid's place for a first cell whose middle lies at <paramref name="middle"/> along the resized side.</summary>
    protected static float CornerFor(int middle, float cellLength, float towards) => middle - towards * cellLength * 0.5f;

    protected override void OnCreate()
    {
        m_Widget.Resized += OnChangeWidget;
        (itemWidth, itemHeight) = ((int)m_uiGrid.CellWidth, (int)m_uiGrid.CellHeight);
    }
}

/// <summary>Fits the columns to the width. Cells keep the difference between their height and their width.</summary>
public partial class NResizeGridOnlyWidth : NResizeGrid
{
    protected override int Length => (int)m_Widget.Width;

    protected override int ItemLength => itemWidth >= 1 ? itemWidth : (int)m_uiGrid.CellWidth;

    protected override void SetCellLength(int length)
    {
        m_uiGrid.CellWidth = length;
        if (!HangsFromCorner)
            return;
        if (itemWidth > 0)
            m_uiGrid.CellHeight = length + itemHeight - itemWidth;
        var at = m_uiGrid.Node.LocalPosition;
        m_uiGrid.Node.LocalPosition = at with { X = CornerFor((int)(length * 0.5f) - Length / 2, length, 1) };
    }
}

/// <summary>Fits the rows to the height.</summary>
public partial class NResizeGridOnlyHeight : NResizeGrid
{
    protected override int Length => (int)m_Widget.Height;

    protected override int ItemLength => itemHeight >= 1 ? itemHeight : (int)m_uiGrid.CellHeight;

    protected override void SetCellLength(int length)
    {
        m_uiGrid.CellHeight = length;
        if (!HangsFromCorner)
            return;
        var at = m_uiGrid.Node.LocalPosition;
        m_uiGrid.Node.LocalPosition = at with { Y = CornerFor((int)(length * 0.5f) - Length / 2, length, -1) };
    }
}
