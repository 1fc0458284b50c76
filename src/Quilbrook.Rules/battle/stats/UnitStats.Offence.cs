/*
 * Works out a unit's attack numbers on demand, from the hero's rows or a fixed start, with the
 * buffs of one type applied through GetBuffValue. Attack and ability power grow with the hero
 * through Grown and are cut to whole numbers; the other stats stay fractional. Most totals feed
 * the own value straight into the Add step, but the attack interval, the cooldown cut and the
 * search range combine the two differently, so a change to their start values needs a look at the
 * total as well.
 */
using Quilbrook.Data;
using Buffs = System.Collections.Generic.List<Quilbrook.Battle.BuffStats>;

namespace Quilbrook.Battle;

// The stats that decide how hard, how often and how far a unit strikes.
// Each stat has its total, the hero's own value (Max) and the step that applies the buffs to a value (Add).
public abstract partial class UnitStats<TBuff>
{
    public int GetTotalAdMax(Buffs? exceptBuffInst = null) => GetAdAdd(exceptBuffInst, GetAdMax());

    /// <summary>
    /// Without the hero's rows this is 0. The fraction goes once here and again after the buffs in
    /// GetAdAdd, so the buffs work on a whole number.
    /// </summary>
    public int GetAdMax() => Math.Max((int)(Grown(row => row.m_InitAD, factor => factor.m_FactorAD) ?? 0), 0);

    public int GetAdAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.AD, exceptBuffInst, initValue);

    public int GetTotalApMax(Buffs? exceptBuffInst = null) => GetApAdd(exceptBuffInst, GetApMax());

    public int GetApMax() => Math.Max((int)(Grown(row => row.m_InitAP, factor => factor.m_FactorAP) ?? 0), 0);

    public int GetApAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.AP, exceptBuffInst, initValue);

    /// <summary>Seconds between base attacks, from 0.4 to 100. A negative buff sum shortens them.</summary>
    public float GetTotalAttSecMax(Buffs? exceptBuffInst = null) =>
        StatRules.AttackInterval(GetAttSecMax(), GetAttSecAdd(exceptBuffInst, 0));

    /// <summary>
    /// A hero without an ability row attacks every 4 seconds before buffs.
    /// </summary>
    public float GetAttSecMax() => AbilityRow?.m_InitAttackSec ?? 4;

    /// <summary>
    /// The interval total passes 0 as the start, so that it gets the buffs' share alone and can
    /// hand it to StatRules.AttackInterval beside the own value.
    /// </summary>
    public float GetAttSecAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.AttSpeedPersent, exceptBuffInst, initValue);

    /// <summary>The chance of a critical attack, in percent.</summary>
    public float GetTotalFatalChanceMax(Buffs? exceptBuffInst = null) => GetFatalChanceAdd(exceptBuffInst, GetFatalChanceMax());

    /// <summary>
    /// The clamp comes before the buffs, and the total has none after them, so a caller that needs
    /// a percentage within 0 to 100 cannot rely on the total for it.
    /// </summary>
    public float GetFatalChanceMax() => Maths.Clamp(AbilityRow?.m_InitFatalChance ?? 0, 0, 100);

    public float GetFatalChanceAdd(Buffs? exceptBuffInst, float initValue) =>
        GetBuffValue(NBuffType.CriticalChance, exceptBuffInst, initValue);

    public float GetTotalFatalDamagePersentMax(Buffs? exceptBuffInst = null) =>
        GetFatalDamagePersentAdd(exceptBuffInst, GetFatalDamagePersentMax());

    /// <summary>
    /// Kept within 0 to 500 before the buffs only, as with the critical chance; a missing row
    /// counts as 0.
    /// </summary>
    public float GetFatalDamagePersentMax() => Maths.Clamp(AbilityRow?.m_InitFatalDamagePersent ?? 0, 0, 500);

    public float GetFatalDamagePersentAdd(Buffs? exceptBuffInst, float initValue) =>
        GetBuffValue(NBuffType.CriticalDamagePersent, exceptBuffInst, initValue);

    /// <summary>The multiplier of attack and flight ranges.</summary>
    public float GetTotalSightRate(Buffs? exceptBuffInst = null) => GetSightAdd(exceptBuffInst, GetSightMax());

    /// <summary>
    /// A neutral multiplier: with no buff to change it, ranges stay as they are.
    /// </summary>
    public float GetSightMax() => 1;

    public float GetSightAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.Sight, exceptBuffInst, initValue);

    /// <summary>The percentage by which cooldowns are shortened.</summary>
    public float GetTotalCoolingMax(Buffs? exceptBuffInst = null) => StatRules.Cooling(GetCoolingAdd(exceptBuffInst, 1));

    /// <summary>
    /// The total starts the buffs from 1 instead of from this 0, and StatRules.Cooling turns the
    /// buffed value into the percentage.
    /// </summary>
    public float GetCoolingMax() => 0;

    public float GetCoolingAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.DecCooling, exceptBuffInst, initValue);

    public float GetTotalUltiOrderMax(Buffs? exceptBuffInst = null) => GetUltiOrderAdd(exceptBuffInst, GetUltiOrderMax());

    /// <summary>
    /// This total starts from 0, whereas GetSkillRatio reads the same buff type from a start of 1
    /// and subtracts the 1 afterwards.
    /// </summary>
    public float GetUltiOrderMax() => 0;

    public float GetUltiOrderAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.IT_UltiOrder, exceptBuffInst, initValue);

    public float GetTotalAdSuckingMax(Buffs? exceptBuffInst = null) => GetAdSuckingAdd(exceptBuffInst, GetAdSuckingMax());

    public float GetAdSuckingMax() => 0;

    public float GetAdSuckingAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.AdSucking, exceptBuffInst, initValue);

    public float GetTotalApSuckingMax(Buffs? exceptBuffInst = null) => GetApSuckingAdd(exceptBuffInst, GetApSuckingMax());

    public float GetApSuckingMax() => 0;

    public float GetApSuckingAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.ApSucking, exceptBuffInst, initValue);

    public float GetTotalSearchRange(Buffs? exceptBuffInst = null) => GetSearchRangeMax() + GetSearchRangeAdd(exceptBuffInst, 0);

    /// <summary>
    /// The total adds the Add step to this value instead of passing it through: 100 + 0 = 100.
    /// GetSearchRangeAdd ignores its initValue and returns 0, so feeding the 100 through it would
    /// lose the range.
    /// </summary>
    public float GetSearchRangeMax() => 100;

    /// <summary>No buff changes the search range.</summary>
    public float GetSearchRangeAdd(Buffs? exceptBuffInst, float initValue) => 0;
}
