using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>When its state is entered, reports the skill as fired and starts the timeline whose events carry it out.</summary>
public sealed class NMecanimSyncBehaviour : StateBehaviour
{
    /// <summary>The timeline, which names the skill.</summary>
    public Template? m_Cine;

    private NPlayer? m_Player;

    public override void OnEnter(Animator animator)
    {
        if ((m_Player ??= animator.Node.Parent?.Get<NPlayer>()) is not { } unit)
            return;
        if (unit.m_SkipCine)
        {
            unit.m_SkipCine = false;
            return;
        }
        if (m_Cine?.Root.Get<Timeline>() is not { } timeline)
        {
            var missing =
                m_Cine != null ? "no CineScene"
                : unit.CardData is { } hero ? $"no CinePrefab:: {hero.m_CardNameNsId}"
                : "no CinePrefab";
            Log.Warning("NMecanimSyncBehaviour::OnStateEnter:: " + missing);
            return;
        }

        var skill = NDataManager.sm_Instance?.FindSkillData(timeline.skillIndex);
        // A base attack never takes longer than the time between two of them.
        var rate = skill?.m_SkillType == NSkillType.Base ? Math.Max(timeline.Duration / unit.m_Ability.GetTotalAttSecMax(), 1) : 1;
        var ai = unit.m_Ai;
        if (skill != null)
            ai.OnSkill(NSkillPermission.SkillPermission_Success, skill, timeline);

        var played = unit.m_CineHandle.PlayCine(m_Cine, animator.Node.LocalScale, rate, unit.m_UseTimeScale, ai.IsFullUltimate(skill));
        if (ai.m_AiState == NAiState.AiState_Skill)
            played?.Get<Timeline>()?.userDataVec1 = ai.GetAiStateInfo().m_TarMovePos;
    }
}
