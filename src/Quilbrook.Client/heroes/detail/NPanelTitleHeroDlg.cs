/*
 * Compares the current leader with the selected hero and asks the session to swap them.
 * UpdateTitleHeroDlg fills both sides when the dialog starts, and OnClick_SetTitleHero takes the
 * new leader from the change side.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The leader now and the hero who would lead instead, each with its leader skill.</summary>
public partial class NPanelTitleHeroDlg : NGuiBase
{
    public NUpdateCardInstInfo? m_CurrentCard;
    public NUpdateCardInstInfo? m_ChangeCard;
    public NUpdateSkillInfo? m_CurrentLeaderSkill;
    public NUpdateSkillInfo? m_ChangeLeaderSkill;

    public static NPanelTitleHeroDlg? sm_Instance => Current<NPanelTitleHeroDlg>.Instance;

    public void UpdateTitleHeroDlg()
    {
        if (NSession.sm_Session is null || NCardTroopInven.SelectedHero is not { } hero)
            return;
        // May be null when there is no leader; the current side is then given null for both card
        // and skill.
        var leader = NUserInstance.sm_Instance?.MasterCardInst;
        m_CurrentCard?.Card_Inst = leader;
        m_CurrentLeaderSkill?.Skill_Inst = leader?.GetSkillInst(NSKillInstType.Skill_Leader);
        m_ChangeCard?.Card_Inst = hero;
        m_ChangeLeaderSkill?.Skill_Inst = hero.GetSkillInst(NSKillInstType.Skill_Leader);
    }

    public void OnClick_SetTitleHero()
    {
        if (NSession.sm_Session is not { } session || m_ChangeCard?.mCardInst is not { } hero)
            return;
        // Choosing the present leader again is refused and leaves the dialog open, so another
        // choice is possible.
        if (NUserInstance.sm_Instance?.IsMasterCard(hero.CardGuid) == true)
        {
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Hero_LeaderSetErr_Name"), NUtil.Localize("Message_Hero_LeaderSetErr"));
            return;
        }
        // Sends 0 as the old leader when there is none.
        var old = NUserInstance.sm_Instance?.MasterCardInst?.Card_Seq ?? 0;
        // The routine is started on the session, not on this dialog, because the dialog closes on
        // the next step without waiting for the answer.
        session.StartRoutine(session.Process_CardMasterChange(old, hero.Card_Seq, TroopType.Troop_Base));
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateTitleHeroDlg();
    }
}
