/*
 * Turns a click on one of a hero panel's skill buttons into a reserved order, or into a line in
 * the battle log. The click handlers pass a button number to TryUseSkill, which finds the skill,
 * has MayUse check it and hands it to Reserve, where a target is sought. NOnPressSkillGui sets the
 * skip flag once a press has lasted long enough to explain the skill, so that the click which
 * follows gives no order.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NSkillPermission;
using static Quilbrook.Data.NApplyType;

namespace Quilbrook.Battle;

// A tap on a skill reserves it, or says in one line why not.
public partial class NDeckInfoGui
{
    private bool m_SkipSkillUse;

    /// <summary>Swallows the next request.</summary>
    public bool SkipSkillUse
    {
        set => m_SkipSkillUse = value;
    }

    public void OnClickSkill1() => TryUseSkill(0);

    public void OnClickSkill2() => TryUseSkill(1);

    public void OnClickSkill3() => TryUseSkill(UltimateButton);

    public void OnClickSkill4() => TryUseSkill(SuccessorButton);

    public virtual void TryUseSkill(NSkillData? skill)
    {
        // A skill without a button here gives -1, for which SkillOfButton finds nothing, so no
        // order follows.
        if (skill is not null)
            TryUseSkill(GetSkillSlotIdx(skill));
    }

    public virtual void TryUseSkill(int button)
    {
        // Tested before anything else, so the request that is swallowed also clears the flag,
        // whatever state the battle is in.
        if (m_SkipSkillUse)
            m_SkipSkillUse = false;
        else if (BattleStatus.Mode.IsFoughtUnattended)
            BattleLog.Write("GameLog_001");
        else if (
            !NGameManager.IsTacticalScreenOpen
            && m_AttachPlayer.Live is { IsEnabled: true } hero
            && SkillOfButton(button) is { } skill
            && MayUse(hero, skill)
        )
            Reserve(hero, skill);
    }

    private static bool MayUse(NPlayer hero, NSkillData skill)
    {
        if (skill.m_SkillType != NSkillType.Use)
            return BattleLog.Refuse("Label_PassiveSkill");
        if (!hero.m_Ability.GetCommandEnableState(skill))
            return BattleLog.Refuse("Format_Tactical_CantCommnad");
        // The shared cool-down holds back ultimates in a live duel alone. Without a deck manager
        // the pattern fails and the check passes.
        if (hero.m_Ai.IsUltimateSkill(skill) && BattleStatus.IsLiveDuel && NDeckManager.sm_Instance is { m_GlobalUltimateCoolTime: > 0 })
            return BattleLog.Refuse("Label_GlobalUltimateCool");

        // A hero that is merely held for now takes the order for later.
        var permission = hero.m_Ai.SkillPermission(skill);
        return permission is SkillPermission_Success or SkillPermission_State || BattleLog.Refuse(permission);
    }

    private static string? NoTargetText(NApplyType applyType) =>
        applyType switch
        {
            Enemy or EnemyAll or EnemyDeathAny => "GameLog_002",
            EnemyDeath => "GameLog_003",
            Team or TeamAll or TeamDeathAny or TeamExcept => "GameLog_004",
            TeamDeath => "GameLog_005",
            Self => "GameLog_006",
            _ => null,
        };

    private void Reserve(NPlayer hero, NSkillData skill)
    {
        if (hero.m_Ai.FindRationalSkillTarget(skill, true, out var target, out var spot, out var aimsAtSpot, true))
        {
            // A skill for a whole side is reserved without a single target, although the search
            // had to succeed first.
            hero.m_Ai.ReserveSkill(
                skill,
                skill.m_ApplyType is EnemyAll or TeamAll ? null : target,
                aimsAtSpot ? 1 : 0,
                spot,
                hero.Node.Rotation
            );
            UpdateCooling();
        }
        else if (NoTargetText(skill.m_ApplyType) is { } text)
        {
            BattleLog.Write(text);
        }
    }
}
