/*
 * Shows one skill and leads to the scene that enhances it. SkillInst has to be set before
 * UpdateGuiCo reads it at the end of the frame, or nothing is drawn. The upgrade button leaves the
 * skill's index in the session and changes scene, but at the top level it only notifies and
 * closes.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.SkillDefine;

namespace Quilbrook.Heroes;

/// <summary>One skill of the hero on show, with the way to its enhancement.</summary>
public partial class NPanelSkillInfoGui : NGuiBase
{
    public NUpdateSkillInfo? m_CurrentInfo;

    /// <summary>The frame of a devil crystal's skill.</summary>
    public Node? m_objSkillFrame;
    public NSkillInstance? m_SkillInst;

    public static NPanelSkillInfoGui? sm_Instance => Current<NPanelSkillInfoGui>.Instance;

    public NSkillInstance? SkillInst
    {
        get => m_SkillInst;
        set => m_SkillInst = value;
    }

    public IEnumerator UpdateGuiCo()
    {
        yield return Wait.EndOfFrame;
        if (m_SkillInst is not { m_SkillData: not null } skill || m_CurrentInfo is not { } info)
            yield break;
        // The hero screen's detail player comes first and the book's is used when there is none,
        // so the panel serves both screens.
        info.m_Player = NHeroManager.sm_Instance?.PlayerDetail ?? NBookCharDetailManager.sm_Instance?.m_DetailPlayer;
        info.Skill_Inst = skill;
        m_objSkillFrame?.Active = skill.m_SkillType == NSKillInstType.Skill_Devil;
    }

    public void OnClick_SkillUpgrade()
    {
        if (m_SkillInst is not { m_SkillData: { } row } skill)
            return;
        if (skill.SkillLevel >= MAX_SKILL_LEVEL)
        {
            NOkMessageBox.Notify("Message_SkillEnhance_MaxLevel");
            OnClick_Close();
            return;
        }
        NSession.sm_Session?.m_SelectSkillIndex = row.m_SkillIndex;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_SkillEnhance);
    }
}
