namespace Quilbrook.App;

/// <summary>The base of every list screen: a grid of items in a scroll view. Hidden items are reused before new ones are made.</summary>
public partial class NAddScrollViewItem : NGuiBase
{
    public Template? mChildPrefab;
    public Grid? mGrid;
    public ScrollView? mScrollView;

    private bool m_Reposition;

    /// <summary>Redraws the list with one item for each value. The scroll position stays.</summary>
    public List<TRow> Fill<TRow, TValue>(IEnumerable<TValue> values, Action<TRow, TValue> fill)
        where TRow : Component => mGrid is null || mChildPrefab is null ? [] : FillChildren(mGrid.Node, mChildPrefab, values, fill);

    public virtual Node? AddItemSelf() => AddItem(mChildPrefab);

    public virtual T? AddItemSelf<T>()
        where T : Component => AddItemSelf()?.Get<T>();

    public virtual Node? AddItem(string path) => AddItem(IAssetSource.Current.LoadAsset<Template>(path));

    public virtual Node? AddItem(Template? template, bool bAutoReposition = false)
    {
        if (mGrid is null || template is null)
            return null;
        var item = GetUnActiveChild() ?? AddChild(mGrid.Node, template);
        item.Active = true;
        if (bAutoReposition)
            RepositionGrid();
        return item;
    }

    /// <summary>By its place among all the grid's children, hidden ones included.</summary>
    public virtual T? GetItemAt<T>(int at)
        where T : Component => mGrid?.Node.Children.ElementAtOrDefault(at)?.Get<T>();

    public Node? GetUnActiveChild() => GetUnActiveChild(mGrid);

    /// <summary>Hides all items for reuse.</summary>
    public void UnActiveChild() => UnActiveChild(mGrid);

    public int GetActiveChildCnt() => mGrid?.Node.Children.Count(child => child.Active) ?? 0;

    /// <summary>Destroys all items.</summary>
    public void ClearScrollView() => UnActiveChildAll(null, mGrid?.Node);

    /// <summary>Only code that reads positions at once needs this: the grid lays itself out.</summary>
    public void RepositionGrid() => mGrid?.Reposition();

    /// <inheritdoc cref="RepositionGrid"/>
    public void RePosition(bool now = true) => RepositionGrid();

    /// <summary>Scrolls back to the start.</summary>
    public void ResetPosition() => mScrollView?.ResetPosition();

    public IEnumerator ResetPositionCo()
    {
        yield return Wait.EndOfFrame;
        ResetPosition();
        yield return null;
    }

    /// <summary>Scrolls back at the end of the frame, once however often it is started.</summary>
    public IEnumerator ResetPositionCo2()
    {
        if (m_Reposition)
            yield break;
        m_Reposition = true;
        try
        {
            yield return ResetPositionCo();
        }
        finally
        {
            m_Reposition = false;
        }
    }

    /// <summary>Scrolls an item to the middle, unless it lies within the first half view.</summary>
    public void UpdateCOC(Node? coc_target)
    {
        if (mGrid is null || mScrollView is null || coc_target is null || coc_target.Parent != mGrid.Node)
            return;
        var rowsInHalfView = mGrid.CellHeight > 0 ? (int)(mScrollView.Height / mGrid.CellHeight / 2) : 0;
        if (coc_target.SiblingIndex >= rowsInHalfView)
            mScrollView.JumpTo(coc_target);
    }
}
