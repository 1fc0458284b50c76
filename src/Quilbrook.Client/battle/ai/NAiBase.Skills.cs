using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NSkillPermission;

namespace Quilbrook.Battle;

// Which kind a skill is for this hero, whether it may start, what it costs and whether it is being performed.
public partial class NAiBase
{
    private NCardData? Hero => m_Player.CardData;

    /// <summary>Whether a skill is a base or critical attack; with an index, whether it is that very base attack or the critical one.</summary>
    public bool IsBaseSkill(NSkillData? skillData, int idx = -1)
    {
        if (skillData == null || Hero is not { } hero)
            return false;
        var isBase = idx < 0 ? skillData.m_SkillType == NSkillType.Base : Array.IndexOf(hero.m_BaseSkillDatas, skillData) == idx;
        return isBase || IsCriticalSkill(skillData);
    }

    public bool IsActiveSkill(NSkillData? skillData) => skillData != null && Hero?.HasActiveSkill(skillData) == true;

    public bool IsUltimateSkill(NSkillData? skillData) => skillData != null && skillData == GetUltimateSkill();

    /// <summary>The hero's ultimate in its full length, which takes the stage; its shortened form plays like any skill.</summary>
    public bool IsFullUltimate(NSkillData? skillData) =>
        IsUltimateSkill(skillData) && !(skillData!.m_Mecanim0_skip && NDataManager.OnSimpleUltimateModeCheck());

    public bool IsCriticalSkill(NSkillData? skillData) =>
        skillData != null && Hero?.m_CriticalSkillData?.m_SkillIndex == skillData.m_SkillIndex;

    public bool IsPotentialSkill(NSkillData? skillData) =>
        skillData != null && Hero?.m_PotentialSkillData?.m_SkillIndex == skillData.m_SkillIndex;

    public bool IsStartUpActiveSkill(NSkillData? skillData) =>
        skillData != null && m_AiState == NAiState.AiState_Skill && m_ActiveSkillData == skillData;

    public bool IsLockSkill(NSkillData? skillData) =>
        (IsActiveSkill(skillData) && (m_LockSkillAttack || m_LockSkillList.Contains(skillData!.m_SkillIndex)))
        || (m_LockUltimate && IsUltimateSkill(skillData));

    public NSkillData? GetBaseSkill() => Hero?.FirstBaseSkill;

    public NSkillData? GetUltimateSkill() => Hero?.m_UltimateSkillData;

    /// <summary>The next base attack in turn, and the index after it; without one, the index at which the search began.</summary>
    public void SelectBaseSkillData(out NSkillData? skillData, out int startIdx)
    {
        var attacks = Hero?.m_BaseSkillDatas ?? [];
        var found = Array.FindIndex(attacks, Math.Min(m_LastBaseSkillIdx, attacks.Length), skill => skill != null);
        (skillData, startIdx) = found < 0 ? (null, m_LastBaseSkillIdx) : (attacks[found], found + 1);
    }

    /// <summary>The skill's number in the player's stored skill locks, where the ultimate and the successor share numbers with late actives.</summary>
    public int GetSkillSlot(NSkillData? skillData) =>
        m_Player.m_SkillInven.FindSkillSlot(skillData) switch
        {
            >= NSKillInstType.Skill_Active1 and <= NSKillInstType.Skill_Active5 and var slot => slot - NSKillInstType.Skill_Active1,
            NSKillInstType.Skill_Ultimate => 2,
            NSKillInstType.Skill_Successor => 3,
            _ => -1,
        };

    public float GetAttackRange() =>
        m_ActiveSkillData is { } skill ? Ability.GetTotalSightRate() * (skill.m_AttackRage * Node.LocalScale.X) : 0;

    public NSkillPermission SkillPermission(NSkillData? skillData, bool ignoreState = false)
    {
        if (skillData is not { } skill)
            return SkillPermission_Fail;
        var isFree = BattleStatus.IsTutorialPlaying;
        var pays = !isFree && !(m_Player.m_TeamFlag == NTeamFlag.Enemy && BattleStatus.IsAgainstMonsters);
        var (isBase, isUltimate) = (skill.m_SkillType == NSkillType.Base, IsUltimateSkill(skill));
        var isBeingPrepared = m_ActiveSkillData?.m_SkillIndex == skill.m_SkillIndex && !IsPlayingTimelineOf(skill);

        return pays && Ability.Mana < Ability.GetSpendMana(skill) ? SkillPermission_Mana
            : pays && Ability.Hp < Ability.GetSpendHp(skill) ? SkillPermission_Hp
            : !isFree && m_Player.m_SkillInven.IsSkillCool(skill) ? SkillPermission_Cool
            : m_LockSkillAttack && !isBase ? SkillPermission_Fail
            : isUltimate && m_Player.GetTotalStar() < NConstantsCS.SkillDefine.MIN_CARD_GRADE ? SkillPermission_Grade
            : isUltimate && m_LockUltimate ? SkillPermission_Fail
            : !m_Player.IsEnabled ? SkillPermission_Death
            : !ignoreState && !(Ability.GetEnableState() && (isBase || Ability.GetSkillEnableState())) ? SkillPermission_State
            : isBeingPrepared || IsReserveSkill(skill) ? SkillPermission_Reserve
            : SkillPermission_Success;
    }

    /// <summary>A skill has fired or was refused. The performance that is playing pays its costs and starts its cooldown.</summary>
    public virtual void OnSkill(NSkillPermission rtn, NSkillData? skillData, Timeline? cutScene)
    {
        if (rtn != SkillPermission_Success || skillData == null || SkillAnimation != skillData.Mecanim0)
            return;
        Ability.Mana -= Ability.GetSpendMana(skillData);
        if (Ability.GetSpendHp(skillData) is > 0 and var life)
            m_Player.TakeDamage(
                NVitalDealType.Spend,
                (int)Math.Min(life, Ability.Hp - 1),
                0,
                notiBuff: true,
                null,
                null,
                printDamage: true
            );
        m_Player.m_SkillInven.OnSkill(skillData);
    }

    public virtual void OnPostSkill(NSkillData? skillData) { }

    /// <summary>Breaks off the skill being performed. Its end is reported once for the timeline and once for the animation.</summary>
    public void StopSkillSync()
    {
        if (Cinema.IsPlayCine())
        {
            OnPostSkill(m_ActiveSkillData);
            Cinema.StopCine();
        }
        ReturnToIdleAnimation();
        OnPostSkill(m_ActiveSkillData);
    }

    /// <summary>Whether a skill's animation or timeline is playing.</summary>
    public bool IsSkillSync() => SkillAnimation > 0 || (m_ActiveSkillData != null && Cinema.IsPlayCine());

    public bool IsActiveSkillSync() => IsActiveSkillSync(m_ActiveSkillData);

    public bool IsActiveSkillSync(NSkillData? skillData) => Cinema.IsPlayCine() && IsActiveSkill(skillData);

    public bool IsUltimateSkillSync() =>
        IsFullUltimate(m_ActiveSkillData)
        && (Cinema.IsPlayCine() || (SkillAnimation == m_ActiveSkillData!.Mecanim0 && IsUltimateAniState()));

    public bool IsSocialSync() => AniState_Integer(AnimationNames.Social) != 0;

    /// <summary>Whether a buff keeps the unit from turning.</summary>
    public bool IsBuffRotate() => !Ability.GetRotateEnableState();

    private bool IsPlayingTimelineOf(NSkillData skill) => Cinema.IsPlayCine() && Cinema.GetCineSkillIndex() == skill.m_SkillIndex;
}
