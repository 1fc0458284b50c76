/*
 * Answers questions about one buff from its type, its Active flag and sometimes its phase, mostly
 * by looking the type up in the sets of BuffTraits. In most Enable queries true means that the
 * buff does not stand in the way, so an unlisted type permits. BlocksHealing and the shield and
 * reflection queries run the other way: there an unlisted type gives false.
 * GetObstacleReflectionProjEnableState also writes to the projectile it is given.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.BuffTraits;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// What this one buff allows its owner; the stat block combines the answers of all.
public partial class NBuffInstance
{
    /// <summary>Whether the buff refuses healing, or turns it to another use.</summary>
    public bool BlocksHealing =>
        BuffType switch
        {
            Ignition or IgnitionAD or InfiIgnition or DarkEnergy or Judgment or ThunderInvalidate or BigBleed or Limited_Recover => true,
            Requiem or HighHaemostasis or GoFine => true,
            Dragonflame or BlackFlame or BurningWick or IW_RedIgnition or IA_Sunflame => Active,
            Devil_Ignition => Active && DevilWorks,
            _ => false,
        };

    private bool IsPetrified => BuffType == StoneSkin && Active && m_BuffPhase == 2;

    /// <summary>
    /// The listed phases disable on their own, whether or not the buff is active: HuntingSpot does
    /// so in phase 4 but not through this line in phase 3.
    /// </summary>
    public bool GetEnableState() =>
        !IsIn(Disabling, DisablingWhenActive)
        && !IsPetrified
        && (BuffType, m_BuffPhase) is not ((KickMarker, 2) or (LightSword, 3) or (HuntingSpot, 4));

    public bool GetDeathEnableState() =>
        BuffType switch
        {
            SummonDeath or Immortality or Unbeatable => false,
            GodOfWar or LineOfLife or IA_Unbeatable => !Active,
            DivinityProtect => !IsFromAlly,
            _ => true,
        };

    public bool GetRotateEnableState() => BuffType is not (KickMarker or LightSword);

    public bool GetMoveCommandEnableState() => BuffType != HuntingSpot;

    /// <summary>
    /// Active picks one set or the other, unlike in IsIn, so a type that roots in both states must
    /// stand in both sets.
    /// </summary>
    public bool GetMoveEnableState() => !(Active ? RootingWhenActive : RootingUntilActive).Contains(BuffType) && !IsPetrified;

    /// <summary>
    /// MakeChild never reaches the Unruly sets; it refuses nothing but what the owner's AI calls an
    /// ultimate skill.
    /// </summary>
    public bool GetCommandEnableState(NSkillData? skillData) =>
        BuffType == MakeChild ? !Owner.m_Ai.IsUltimateSkill(skillData) : !IsIn(Unruly, UnrulyWhenActive);

    public bool GetSkillEnableState() => !IsIn(Silencing, SilencingWhenActive);

    public bool GetBaseEnableState() => BuffType != Polymorph;

    public bool GetDevilEnableState() => BuffType != PhotonPass;

    /// <summary>
    /// Active governs all three types of the last pattern, while HideCritical and Hiding refuse at
    /// all times.
    /// </summary>
    public bool GetTargetEnableState() =>
        !(BuffType is HideCritical or Hiding || (Active && BuffType is SpiderWeb or GodOfWar or HidingArrow));

    public bool GetTeamEnableState() => !IsIn(Turning, TurningWhenActive);

    /// <summary>Whether a hit of this skill may make the owner flinch.</summary>
    public bool GetOnHitEnableState(NSkillData? skillData) =>
        BuffType switch
        {
            IceJail or GraceOfIce or ColdFrost or IS_NorthGlacier or MobRaidMarker => false,
            MobBossMarker => skillData?.m_SkillType != NSkillType.Base,
            _ => true,
        };

    public bool GetReflectionProjEnableState(NSkillInstance? skillInst) =>
        BuffType == Devil_Elastic ? Active && DevilWorks : ProjectileMirrors.Contains(BuffType);

    /// <summary>Whether the owner's barrier turns a projectile back. A shield bearer also charges it with the shield's damage.</summary>
    public bool GetObstacleReflectionProjEnableState(NProjectile proj)
    {
        if (BuffType != ShieldBearer)
            return BuffType is SteelShield or JesperSkill1 or SkullknightUltimate;
        // Asking changes the projectile, and a second call overwrites m_BuffParam again.
        proj.m_ReAct = true;
        proj.m_BuffParam = SourceSkillDamage(Owner);
        return true;
    }

    public bool GetShieldEnableState() => IsShiledBuff(BuffType);

    /// <summary>
    /// The type comes from the caller but Active from this buff, even when the two differ.
    /// </summary>
    public bool IsShiledBuff(NBuffType buffType) => Shields.Contains(buffType) || (Active && ShieldsWhenActive.Contains(buffType));

    private bool IsIn(BuffTypeSet always, BuffTypeSet whenActive) => always.Contains(BuffType) || (Active && whenActive.Contains(BuffType));
}
