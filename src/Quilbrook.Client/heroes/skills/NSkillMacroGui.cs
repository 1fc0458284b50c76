using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>One step of a skill macro: the skill that it casts and the seconds that it waits first.</summary>
public partial class NSkillMacroGui : Component
{
    private const string TimeDlgPath = "bundle/gui/hero/NPanelSkillMacroTimeDlg";

    public Sprite? m_SpSkill;
    public Node? m_SelectObj;

    /// <summary>Shown while a hero's skill is chosen and waits for a step to go into.</summary>
    public Node? m_SetObj;
    public Node? m_WaitTimeObj;
    public Label? m_TxWaitTime;

    /// <summary>The step's own record, which the wait dialog edits in place.</summary>
    public NetSkillMacroInfo? m_SkillMacroInfo;

    public NetSkillMacroInfo? SkillMacroInfo => m_SkillMacroInfo;

    public void InitSkillMacroGui(int order, NetSkillMacroInfo? info)
    {
        m_SelectObj?.Active = false;
        m_SetObj?.Active = false;
        m_SkillMacroInfo = info is null ? new() { macro_order = (byte)order } : new(info);
        var skill = info is null ? null : NDataManager.sm_Instance?.FindSkillData(info.skill_index);
        m_SpSkill?.Node.Active = skill is not null;
        m_WaitTimeObj?.Active = skill is not null;
        if (skill is null)
            return;
        m_SpSkill?.ShowSkill(skill);
        m_TxWaitTime?.Text = Invariant.Format("{0} sec", m_SkillMacroInfo.macro_wait_sec);
    }

    /// <summary>Takes the chosen skill, or, with none chosen, empties the step.</summary>
    public void OnClick_Skill()
    {
        if (m_SetObj is not { Active: true })
        {
            if (m_SkillMacroInfo is not { skill_index: >= 1 } info)
                return;
            (info.card_group, info.skill_index) = (0, 0);
        }
        NPanelSkillMacroDlg.sm_Instance?.SetSkillMacro(this);
    }

    public void OnClick_SkillWait()
    {
        if (m_SkillMacroInfo is { } info && Dialogs.Open<NPanelSkillMacroTimeDlg>(TimeDlgPath) is { } dialog)
            dialog.SkillMacroInfo = info;
    }

    public void SetMacroMode(bool on) => m_SetObj?.Active = on;
}
