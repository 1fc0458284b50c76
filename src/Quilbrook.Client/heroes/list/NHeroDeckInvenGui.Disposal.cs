/*
 * Moves heroes in bulk into whichever of the sell and decomposition panels is open. The click
 * handlers push a panel only while it has no instance, and HeroGradeSelect then fills the open
 * one, mirrors each answer in the card selection and starts the panel. When a sale would reach the
 * gold limit, the start waits on a message box that is given the names of the start and cancel
 * methods.
 */
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// The way to the sell and decomposition panels, and filling them with whole grades of heroes.
public partial class NHeroDeckInvenGui
{
    public Template? m_HeroSellTemplate;
    public Template? m_HeroDecompositionTemplate;
    public Node? m_SellButton;
    public Node? m_DecompositionButton;

    public void UpdateInvenoGui()
    {
        m_SellButton?.Active = false;
        m_DecompositionButton?.Active = false;
    }

    public void OnClick_OnpenHeroSellDlg()
    {
        if (NHeroSellInfoGui.sm_Instance is null)
            NHeroManager.sm_Instance?.PushDialog(Node.Parent, m_HeroSellTemplate);
    }

    public void OnClick_OpenDecompositionDlg()
    {
        if (NHeroDecompositionGui.sm_Instance is null)
            NHeroManager.sm_Instance?.PushDialog(Node.Parent, m_HeroDecompositionTemplate);
    }

    /// <summary>Hands the open panel every idle hero of the chosen grades, and starts it. Each flag lets in a kind that is otherwise spared.</summary>
    public void HeroGradeSelect(bool[]? grades, bool bReinforceHero, bool bUseEnhantHero, bool bCoreHero, bool bSuccessor)
    {
        var (sale, decomposition) = (NHeroSellInfoGui.sm_Instance, NHeroDecompositionGui.sm_Instance);
        foreach (var hero in AllHeroes.Where(hero => IsIdle(hero) && IsChosen(hero)))
        {
            // The sell panel goes first, and decomposition is asked only when there is none. With
            // neither open the answer is false, and the hero is set as unselected.
            var accepted = sale?.AddSellHeroInfo(hero, true) ?? decomposition?.AddDecompositionHeroInfo(hero) ?? false;
            NCardTroopInven.sm_Instance?.SetSelected(hero.Card_Seq, accepted);
        }

        // Without a sell panel the sum is null and the comparison false, so decomposition starts
        // with no question about gold.
        if (NUserInstance.sm_Instance?.Gold + sale?.TotalSellPrice >= NConstantsCS.WealthDefine.GOLD_CNT_MAX)
            NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, nameof(StartHeroGradeSelect), this, nameof(CancleHeroGradeSelect));
        else
            StartHeroGradeSelect();

        // Grades 1 to 6 read indexes 0 to 5, and a grade of 7 is clamped to index 5; a missing
        // array or entry chooses nothing. For a hero with successor levels or points, bSuccessor
        // alone replaces the enhancement test, so its enhancement is not looked at.
        bool IsChosen(NCardInstance hero) =>
            grades?.ElementAtOrDefault(Maths.Clamp(hero.GetCardGrade(), 1, 6) - 1) == true
            && (hero.SuccessorLevel > 0 || hero.SuccessorPoint > 0 ? bSuccessor : bReinforceHero || hero.GetCardEnhance() <= 0)
            && (bUseEnhantHero || hero.CardData is { m_EnhanceAmp: <= 1, m_ExpAmp: <= 1 })
            && (bCoreHero || hero.GetJobType() != NJobType.Core);
    }

    public void StartHeroGradeSelect()
    {
        if (NHeroSellInfoGui.sm_Instance is { } sale)
            sale.OnClick_StartHeroSell();
        else
            NHeroDecompositionGui.sm_Instance?.OnClick_StartHeroDecomposition();
    }

    /// <summary>
    /// The gold question comes up only with a sell panel open, so there is no decomposition to
    /// undo.
    /// </summary>
    public void CancleHeroGradeSelect() => NHeroSellInfoGui.sm_Instance?.RemoveAllSellHeroInfo();

    /// <summary>
    /// No flag of HeroGradeSelect lifts these tests: a locked hero stays out even when its grade is
    /// chosen.
    /// </summary>
    private static bool IsIdle(NCardInstance hero) =>
        hero
            is { CardData: not null, IsLock: false, IsMasterCard: false, IsEquipDeck: false, IsExclusive: false }
                and { IsSendTroop: false, IsSendTraining: false, IsMercenary: false };
}
