using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Lobby;

namespace Quilbrook.Heroes;

// The post's part of the heroes' screens: the letter's choice of a hero, the post box that a way back returns to, and the
// grades that the post's sale of heroes takes.
public partial class NUpdateCardInstInfo
{
    private partial void ChooseFromPost()
    {
        if (NPostHeroChoiceGui.sm_Instance?.m_SelectCard == this)
            OnClick_BooksDetail();
        else
            NPostHeroChoiceGui.sm_Instance?.SetSelectCard(this);
    }

    private partial void ChooseRowForLetter(NCardData row)
    {
        if (NPostHeroChoiceGui.sm_Instance is not { } choice)
            return;
        if (choice.m_SelectCard?.mCardData?.m_CardIndex == row.m_CardIndex)
            OnClick_BooksDetail();
        else
            choice.SetChoiseCardInfo(row.m_CardIndex);
    }

    private static partial bool IsChoosingForLetter() => IsOpen<NPostHeroChoiceGui>();

    private static partial void QueuePostBox(NPopupManager popups)
    {
        if (NPostInven.sm_Instance is { } post)
            popups.Add_Post(NConstants.PostDlg_Path, post.m_PostInstanace, post.m_SelectIdx);
    }
}

public partial class NHeroGradeSelectDlg
{
    private partial void SelectForPostSale(bool[] grades) =>
        NPostBoxGui.sm_NPostBoxGui?.HeroGradeSelect(grades, m_ReinforceHero, m_EnhanceAmpHero, m_CoreHero, m_Successor);
}
