/*
 * Shows the heroes handed over in CollectCards as a grid of cards. The caller sets CollectCards
 * before calling UpdateGui, which hides the old cards first, so a null list leaves the grid empty.
 * Null entries are dropped by OfType before the cards are filled.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The members of a book's collection, each covered unless the account has owned it.</summary>
public partial class NPanelBookCollectViewDlg : NGuiBase
{
    public static NPanelBookCollectViewDlg? sm_Instance => Current<NPanelBookCollectViewDlg>.Instance;

    public ScrollView? m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Prefab;

    public List<NCardData>? CollectCards { get; set; }

    public void UpdateGui()
    {
        UnActiveChild(m_UIGrid.Node);
        if (CollectCards is { } cards)
            FillChildren<NUpdateCardInstInfo, NCardData>(
                m_UIGrid.Node,
                m_Prefab,
                cards.OfType<NCardData>(),
                NGameBooksRootGuiVer2.ShowCard
            );
        m_UIScrollView?.ResetPosition();
    }
}
