using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>A titled grid of the heroes of some kinds, each kind's grades in the books' grade order.</summary>
public partial class NBookCardGroupGui : Component
{
    public required Grid m_UIGrid;
    public required Template m_Child;
    public Label? m_TitleLabel;

    public readonly List<int> m_Kinds = [];
    public readonly List<NUpdateCardInstInfo> m_Lists = [];

    /// <summary>Titled by the first book screen's section and element filter.</summary>
    public void UpdateGui(int[]? kinds, int sortType)
    {
        var job = NGameBooksRootGui.GetJobString(sortType);
        var element = NGameBooksRootGui.GetElementalString();
        UpdateGui(kinds, element == "" ? job : $"{job} - {element}");
    }

    public void UpdateGui(int[]? kinds, string title)
    {
        m_TitleLabel?.Text = title;
        m_Kinds.Clear();
        m_Lists.Clear();
        NGuiBase.UnActiveChild(m_UIGrid.Node);
        if (kinds is not [_, ..])
            return;
        m_Kinds.AddRange(kinds.Order());
        var cards = NGuiBase.FillChildren<NUpdateCardInstInfo, NCardData>(m_UIGrid.Node, m_Child, Rows(), NGameBooksRootGuiVer2.ShowCard);
        for (var i = 0; i < cards.Count; i++)
            cards[i].Node.Name = $"{i}card";
        m_Lists.AddRange(cards);
    }

    /// <summary>Gives the same heroes to the same cards in the new grade order.</summary>
    public void UpdateGrade()
    {
        foreach (var (i, row) in Rows().Take(m_Lists.Count).Index())
        {
            m_Lists[i].Node.Name = $"card ({i})";
            NGameBooksRootGuiVer2.ShowCard(m_Lists[i], row);
        }
    }

    public void UpdateChild()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        foreach (var card in m_Lists)
            if (card.Node.Active && card.Card_Data is { } row)
                card.SetExistCard(user.IsExistedCardData(row.m_CardIndex));
    }

    private IEnumerable<NCardData> Rows() => m_Kinds.SelectMany(NGameBooksManager.KindInGradeOrder);
}

/// <summary>The same group, for a screen that styles it apart.</summary>
public partial class NBookCardGroupGuiVer2 : NBookCardGroupGui;
