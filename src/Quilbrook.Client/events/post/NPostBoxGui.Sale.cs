/*
 * Sells waiting heroes in steps: the sell button opens the grade dialog, its answer is stored as
 * the filter, and a confirmed question starts the first batch. StartHeroPostSell filters the tab
 * afresh on each call, so the filter fields must keep their values until the last batch is sent.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Events;

// Selling the heroes that wait on the hero tab, by a filter of grades and kinds, in batches.
public partial class NPostBoxGui
{
    private const float WaitBeforeBatch = 1;

    public void OnClick_SellAll()
    {
        if (TRY_GROUP != POST_GROUP.CARD)
            return;
        // The pattern fails on null as well as on an empty list, so a locked hero tab gets the
        // same notice.
        if (GetTryGroupPost(POST_GROUP.CARD) is not [_, ..])
            NOkMessageBox.Notify("Post_Sell_Hero_NotExist");
        else
        {
            NHeroGradeSelectDlg.Mode = NHeroGradeSelectDlg.SelectMode.PostSell;
            Dialogs.Open<NHeroGradeSelectDlg>(HeroGradeDialog);
        }
    }

    /// <summary>The grade dialog's answer.</summary>
    public void HeroGradeSelect(bool[] grades, bool reinforce, bool useEnhance, bool core, bool successor)
    {
        (m_SelectGrades, m_ReinforceHero, m_UseEnhantHero, m_CoreHero, m_SuccessorHero) = (grades, reinforce, useEnhance, core, successor);
        // The filter must be stored before this, because GetSellCardAll reads it from the fields.
        if (GetSellCardAll() is [_, ..])
            NMessageBoxYesNo.Ask(NUtil.Localize("Post_Sell_Hero_Ask"), Try_SellAll);
        else
            NOkMessageBox.Notify("Post_Sell_Hero_NotExist");
    }

    /// <summary>The hero posts of the tab that pass the filter.</summary>
    public List<NPostInstance> GetSellCardAll() => [.. (GetTryGroupPost(TRY_GROUP) ?? []).Where(post => Passes(post.m_PostAttachCard))];

    private bool Passes(NCardInstance? hero)
    {
        if (hero?.CardData is not { } row || m_SelectGrades is not { } grades)
            return false;
        // Grades count from 1 and the array from 0: grade 1 reads index 0, and grade 6 or more
        // reads index 5.
        var grade = (int)NUtil.Clamp(hero.GetCardGrade() - 1, 0, 5);
        if (grades.ElementAtOrDefault(grade) is false)
            return false;
        var isSuccessor = hero.SuccessorLevel != 0 || hero.SuccessorPoint != 0;
        // A successor hero is judged by its own flag alone, so its enhancement cannot exclude it
        // here.
        if (isSuccessor ? !m_SuccessorHero : hero.GetCardEnhance() >= 1 && !m_ReinforceHero)
            return false;
        if (!m_UseEnhantHero && (row.m_EnhanceAmp > 1 || row.m_ExpAmp > 1))
            return false;
        if (row.m_JobType == NJobType.Core && !m_CoreHero)
            return false;
        return (uint)row.m_CardGroup != CardTranscendenceDefine.CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX;
    }

    public void Try_SellAll()
    {
        // Checked again because the question is answered later, when the tab may have changed.
        if (NPostInven.sm_Instance is not null && TRY_GROUP == POST_GROUP.CARD)
            StartHeroPostSell();
    }

    /// <summary>Sells the next batch that passes the filter; when none is left, fetches more heroes or rebuilds.</summary>
    public void StartHeroPostSell()
    {
        if (GetSellCardAll() is [_, ..] posts)
            StartRoutine(SellCo(posts));
        else if (!Next_PostCardReq(false))
            UpdateGui();
    }

    private IEnumerator SellCo(List<NPostInstance> posts)
    {
        NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
        yield return Wait.Seconds(WaitBeforeBatch);
        // Posts beyond HeroSellCount stay for a later call.
        NPostInven.sm_Instance?.SendPacket_SellPost([.. posts.Take((int)Restriction.HeroSellCount)], sellAll: true);
    }
}
