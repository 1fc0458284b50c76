/*
 * Shows one child of the parent node at a time and labels it by place, such as "2/5". Each move
 * goes through Show, which stops at the first sheet, while NextPage stops at the last.
 */
namespace Quilbrook.App;

/// <summary>Leafs through the sheets of one help page.</summary>
public partial class NHelpPage : Component
{
    /// <summary>Its children are the sheets.</summary>
    public required Node m_tListParent;
    public required Label m_labelPage;

    private int m_selectPage;

    private int m_pageSize => m_tListParent.Children.Count;

    protected override void OnStart() => Show(0);

    public void NextPage() => Show(Math.Min(m_selectPage + 1, m_pageSize - 1));

    public void PrevPage() => Show(m_selectPage - 1);

    private void Show(int page)
    {
        m_selectPage = Math.Max(page, 0);
        NUtil.ShowOnly(m_tListParent.Children, m_selectPage);
        m_labelPage.Text = $"{m_selectPage + 1}/{m_pageSize}";
    }
}
