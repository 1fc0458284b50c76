using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The view of a book that shows how its heroes stand to one another, in place of the book's heroes.</summary>
public partial class BookRelations : Component
{
    public TweenAlpha? m_AlphaCardDlg;
    public TweenAlpha? m_AlphaRelationDlgObj;
    public ScrollView? m_SV_Relationship;
    public Label? m_lbRelationship;
    public Toggle? m_RelationshipToggle;

    /// <summary>The chart of each book tab.</summary>
    public string[] m_RelationshipPathList = [];
    public Node? m_RelationshipBtnObj;

    private int m_RelationshipIdx = -1;
    private Node? m_RelationshipGuiObj;

    public NGameBooksRootGuiVer2.NBookMode m_BookMode { get; private set; }

    public bool IsOn => m_RelationshipToggle?.Value ?? false;

    /// <summary>Takes the toggle and the view away, where relations are shut.</summary>
    public void Hide()
    {
        m_RelationshipBtnObj?.Active = false;
        m_AlphaRelationDlgObj?.Node.Active = false;
    }

    public void ShowToggle(bool show) => m_RelationshipBtnObj?.Active = show;

    /// <summary>Switches between the book and the chart of the first book tab that is on.</summary>
    public void UpdateRelationship(bool relations, Toggle?[] bookTabs)
    {
        m_BookMode = relations ? NGameBooksRootGuiVer2.NBookMode.Relations : NGameBooksRootGuiVer2.NBookMode.Books;
        Fade(m_AlphaCardDlg, !relations);
        Fade(m_AlphaRelationDlgObj, relations);
        m_RelationshipToggle?.SetSilently(relations);
        if (relations)
            ShowRelationship(Math.Max(Array.FindIndex(bookTabs, tab => tab is { Value: true }), 0));
        m_lbRelationship?.Text = NUtil.Localize(relations ? "Label_HeroBook" : "Label_HeroRelations");
    }

    public void ShowRelationship(int index)
    {
        if (index == m_RelationshipIdx)
            return;
        m_RelationshipIdx = index;
        m_RelationshipGuiObj?.Destroy();
        m_RelationshipGuiObj = null;
        if (m_SV_Relationship is null || m_RelationshipPathList.ElementAtOrDefault(index) is not { Length: > 0 } path)
            return;
        var chart = IAssetSource.Current.LoadAsset<Template>(path);
        if (chart is not null)
            m_RelationshipGuiObj = NGuiBase.AddChild(m_SV_Relationship.Node, chart);
        m_SV_Relationship.ResetPosition();
    }

    /// <summary>Fades from where the view stands now, so that a quick change of mind does not jump.</summary>
    private static void Fade(TweenAlpha? tween, bool show)
    {
        if (tween is null)
            return;
        var from = tween.Node.Get<Widget>()?.Alpha ?? (show ? 0 : 1);
        tween.Node.Active = true;
        tween.Play(from, show ? 1 : 0);
    }
}
