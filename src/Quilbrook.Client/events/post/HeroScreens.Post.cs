using Quilbrook.Events;

namespace Quilbrook.Heroes;

// The post's part of the heroes' screens: the letter's choice of a hero, and the grades that the post's sale of heroes takes.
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
}

public partial class NHeroGradeSelectDlg
{
    private partial void SelectForPostSale(bool[] grades) =>
        NPostBoxGui.sm_NPostBoxGui?.HeroGradeSelect(grades, m_ReinforceHero, m_EnhanceAmpHero, m_CoreHero, m_Successor);
}
