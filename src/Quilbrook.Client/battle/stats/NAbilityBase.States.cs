using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// What the unit may do. A freedom needs every buff to allow it; a protection needs one buff to grant it.
public partial class NAbilityBase
{
    private const int PiercingHits = 999;

    /// <summary>Whether the unit may act at all, leaving aside buffs of one type.</summary>
    public bool GetEnableState(NBuffType exceptBuff = None) =>
        m_DebuffNotWork || All(exceptBuff, static (buff, except) => buff.BuffType == except || buff.GetEnableState());

    public bool GetDeathEnableState() => All(static buff => buff.GetDeathEnableState());

    public bool GetRotateEnableState() => All(static buff => buff.GetRotateEnableState());

    public bool GetMoveCommandEnableState() => !m_Player.m_Ai.m_LockControl && All(static buff => buff.GetMoveCommandEnableState());

    public bool GetMoveEnableState() => m_DebuffNotWork || All(static buff => buff.GetMoveEnableState());

    public bool GetCommandEnableState(NSkillData? skillData = null) =>
        !m_Player.m_Ai.m_LockControl && All(skillData, static (buff, skill) => buff.GetCommandEnableState(skill));

    public bool GetSkillEnableState() => All(static buff => buff.GetSkillEnableState());

    public bool GetBaseEnableState() => All(static buff => buff.GetBaseEnableState());

    /// <summary>False while a buff has turned the unit against its own side.</summary>
    public bool GetTeamEnableState() => All(static buff => buff.GetTeamEnableState());

    public bool GetOnHitEnableState(NSkillData? skillData) => All(skillData, static (buff, skill) => buff.GetOnHitEnableState(skill));

    public bool GetTargetEnableState() => !m_ForceTargetLock && All(static buff => buff.GetTargetEnableState());

    public override bool GetDevilEnableState(NSkillInstance? atSkillInst = null) =>
        atSkillInst?.m_SkillData?.m_TarBuffData?.GetBuffType() != PhotonPass && All(static buff => buff.GetDevilEnableState());

    public bool GetObstacleReflectionProjEnableState(NProjectile proj) =>
        !All(proj, static (buff, shot) => !buff.GetObstacleReflectionProjEnableState(shot));

    public bool GetReflectionProjEnableState(NSkillInstance? skillInst) =>
        !All(skillInst, static (buff, skill) => !buff.GetReflectionProjEnableState(skill));

    public bool GetShieldEnableState() => !All(static buff => !buff.GetShieldEnableState());

    public bool GetReviveEnableState() =>
        All(static buff => buff is not ({ BuffType: BurnSoul or Limited_Revive } or { BuffType: Devil_Zombie, m_BuffActivate: true }));

    /// <summary>Nothing keeps a beneficial buff off a unit.</summary>
    public bool GetBuffEnableState(NBuffData? deBuff) => true;

    /// <summary>No buff type counts as active by its type alone.</summary>
    public bool IsActiveBuffType(NBuffType buffType) => false;

    /// <summary>Whether a skill may land: the dead take only revivals, and a unit inside its own locked ultimate takes nothing from others.</summary>
    public bool GetApplySkillEnableState(NPlayer? castPlayer, NSkillData? skillData)
    {
        if (skillData == null || (!m_Player.IsEnabled && skillData.m_TarBuffData?.GetBuffType() != Revive))
            return false;
        return !BattleStatus.IsBetweenFights && (m_Player == castPlayer || !IsInsideLockedUltimate);
    }

    /// <summary>Whether a buff makes the unit invincible; that buff's name is shown.</summary>
    public bool GetInvincibility()
    {
        var guard = m_BuffInstList.Find(static buff =>
            buff
                is { BuffType: Matchless or JusticeProtect or Unbeatable or FancyCounter }
                    or { BuffType: IA_Unbeatable, m_BuffActivate: true }
        );
        guard?.ShowLabel(m_Player, NVitalDealType.Buff);
        return guard != null;
    }

    /// <summary>Whether a healing may land. A buff that refuses it may turn it into damage or hand it to an opponent.</summary>
    public bool GetRecoverEnableState(int recover)
    {
        switch (m_BuffInstList.Find(static buff => buff.BlocksHealing))
        {
            case null:
                return true;
            case { BuffType: Requiem } curse:
                SufferInsteadOfHealing(curse, recover);
                break;
            case { BuffType: HighHaemostasis, m_BuffActivate: true } curse:
                SufferInsteadOfHealing(curse, Maths.FloorToInt(curse.GetBuffPersent() * recover * 0.01f));
                break;
            case { BuffType: GoFine } curse:
                var opponents = BattleStatus.Side(m_Player.m_TeamFlag == NTeamFlag.User ? NTeamFlag.Enemy : NTeamFlag.User);
                var opponent = opponents?.FindPlayerByDeckSlot(m_Player.GetDeckSlotIdx());
                opponent.Live?.TakeDamage(
                    NVitalDealType.Recover,
                    -recover,
                    0,
                    notiBuff: true,
                    m_Player,
                    curse.m_BySkillInst,
                    printDamage: true
                );
                break;
        }
        return false;
    }

    /// <summary>The factor on healing, which the road trial's handicap lowers.</summary>
    public float GetRecoverRate()
    {
        var rate = 1f;
        foreach (var buff in m_BuffInstList)
            if (buff.BuffType == RoadTrial_Enemy)
                rate += -0.01f * Maths.Clamp(99 + 99 * (buff.m_BuffValue - 1) / -9, 0, 99);
        return rate;
    }

    /// <summary>The damage type of a skill, or of the hero's element without one. Some buffs make it fixed damage.</summary>
    public NDamageType GetSkillDamageType(NSkillInstance? skillInst, NPlayer? tarPlayer)
    {
        var element = m_Player.CardData?.m_Attribute ?? NAttribute.None;
        var elemental = DamageRules.Elemental(element);
        var type = skillInst?.m_SkillData?.m_DamageType ?? elemental;
        var isBaseAttack = skillInst?.m_SkillData?.m_SkillType == NSkillType.Base;
        var target = tarPlayer.Live;

        foreach (var buff in m_BuffInstList)
        {
            var shown = buff.BuffType switch
            {
                Insight => buff,
                YouthSteal when isBaseAttack && target?.m_Ability.FindBuffInst(YouthSteal) is { } mark && mark.m_CastPlayer == m_Player =>
                    mark,
                _ => null,
            };
            if (shown == null)
                continue;
            type = NDamageType.Static;
            if (target != null)
                NBuffInstance.OnApplyBuff(shown, target.Node, buff.m_BuffData, 0, NVitalDealType.DeBuff);
        }
        return type;
    }

    /// <summary>How an element fares against a target's: 0 neutral, 1 advantage, 2 disadvantage.</summary>
    public int CheckAttribute(NAttribute att, NAttribute tarAtt, NPlayer? tarPlayer) =>
        DamageRules.Affinity(att, tarAtt, exposed: tarPlayer.Live?.m_Ability.FindBuffInst(ExposeWeak) != null);

    /// <summary>The extra hits that piercing buffs give a projectile.</summary>
    public int GetHitCountProj(NSkillData? skillData, NProjectile? proj)
    {
        if (skillData == null)
            return 0;
        var isPlainShot = skillData.m_SkillType == NSkillType.Base || proj is { m_Chase: false };
        var hits = 0;
        foreach (var buff in m_BuffInstList)
            if (
                buff.BuffType is ArmorPiercingShell or ChocoSkill1
                || (isPlainShot && buff is { BuffType: IronBullet, m_BuffActivate: true })
            )
                hits += PiercingHits;
        return hits;
    }

    private bool IsInsideLockedUltimate => BattleStatus.IsLockedForUltimate && m_Player.m_Ai.IsUltimateSkillSync();

    private void SufferInsteadOfHealing(NBuffInstance curse, int damage) =>
        m_Player.TakeDamage(NVitalDealType.DeBuff, 0, damage, notiBuff: false, curse.m_CastPlayer, curse.m_BySkillInst, printDamage: true);

    private bool All(Predicate<NBuffInstance> allows) => m_BuffInstList.TrueForAll(allows);

    private bool All<TArgument>(TArgument argument, Func<NBuffInstance, TArgument, bool> allows)
    {
        foreach (var buff in m_BuffInstList)
            if (!allows(buff, argument))
                return false;
        return true;
    }
}
