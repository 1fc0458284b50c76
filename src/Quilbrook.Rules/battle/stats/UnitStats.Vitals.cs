/*
 * Works out the upper bounds of life and mana, the attributes, regeneration and speed. Life, mana
 * and the attributes take the hero's own value from Grown, while regeneration and speed read the
 * ability row directly; the Add step then applies the buffs of the matching type. Life also draws
 * on total stamina, so stamina buffs reach it as well. The Hp and Mana setters clamp to the totals
 * given here, so changing a formula moves those limits too.
 */
using Quilbrook.Data;
using Buffs = System.Collections.Generic.List<Quilbrook.Battle.BuffStats>;

namespace Quilbrook.Battle;

// Life, mana, the four attributes and regeneration.
// Each stat has its total, the hero's own value (Max) and the step that applies the buffs to a value (Add).
public abstract partial class UnitStats<TBuff>
{
    /// <summary>
    /// A forced maximum is returned as it stands, past the hero, the buffs and exceptBuffInst.
    /// </summary>
    public long GetTotalLifeMax(Buffs? exceptBuffInst = null) => m_ForceHpMax > 0 ? m_ForceHpMax : GetLifeAdd(exceptBuffInst, GetLifeMax());

    /// <summary>
    /// Each point of total stamina, buffs included, is worth 10 life before the Life buffs apply:
    /// 200 grown and 30 stamina make 500, which a Life ratio of 0.25 raises to 625. The floor of 1
    /// holds for this value only, as the buffs come after it.
    /// </summary>
    public long GetLifeMax() =>
        Grown(row => row.m_InitHP, factor => factor.m_FactorHP) is { } life ? Math.Max((long)(life + 10 * GetTotalStaMax()), 1) : 1;

    public long GetLifeAdd(Buffs? exceptBuffInst, float initValue) => (long)GetBuffValue(NBuffType.Life, exceptBuffInst, initValue);

    public int GetTotalManaMax(Buffs? exceptBuffInst = null) => GetManaAdd(exceptBuffInst, GetManaMax());

    public int GetManaMax() => (int)(Grown(row => row.m_InitMana, factor => factor.m_FactorMana) ?? 1);

    public int GetManaAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Mana, exceptBuffInst, initValue);

    /// <summary>
    /// Held at 0 after the buffs, so that a penalty can stop regeneration but not turn it into a
    /// drain: 2 with a flat -5 makes -3, which counts as 0.
    /// </summary>
    public float GetTotalRegenLifeMax(Buffs? exceptBuffInst = null) => Math.Max(GetRegenLifeAdd(exceptBuffInst, GetRegenLifeMax()), 0);

    /// <summary>
    /// The amplifier scales the hero's own regeneration only; the buffs' flat amounts join
    /// afterwards.
    /// </summary>
    public float GetRegenLifeMax() => (AbilityRow?.m_InitHpRegen ?? 0) * GetAbilityAmp();

    public float GetRegenLifeAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.LifeRegen, exceptBuffInst, initValue);

    public float GetTotalRegenManaMax(Buffs? exceptBuffInst = null) => Math.Max(GetRegenManaAdd(exceptBuffInst, GetRegenManaMax()), 0);

    public float GetRegenManaMax() => (AbilityRow?.m_InitManaRegen ?? 0) * GetAbilityAmp();

    public float GetRegenManaAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.ManaRegen, exceptBuffInst, initValue);

    public int GetTotalStrMax(Buffs? exceptBuffInst = null) => GetStrAdd(exceptBuffInst, GetStrMax());

    /// <summary>
    /// Cut to a whole number before the buffs and again after them: 10.9 counts as 10, and a ratio
    /// of 0.25 makes that 12.5, so 12.
    /// </summary>
    public int GetStrMax() => (int)(Grown(row => row.m_InitStrength, factor => factor.m_FactorStrength) ?? 0);

    public int GetStrAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Strength, exceptBuffInst, initValue);

    public int GetTotalAgiMax(Buffs? exceptBuffInst = null) => GetAgiAdd(exceptBuffInst, GetAgiMax());

    public int GetAgiMax() => (int)(Grown(row => row.m_InitAgility, factor => factor.m_FactorAgility) ?? 0);

    public int GetAgiAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Agility, exceptBuffInst, initValue);

    public int GetTotalIntMax(Buffs? exceptBuffInst = null) => GetIntAdd(exceptBuffInst, GetIntMax());

    public int GetIntMax() => (int)(Grown(row => row.m_InitIntelligence, factor => factor.m_FactorIntelligence) ?? 0);

    public int GetIntAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Intelligence, exceptBuffInst, initValue);

    /// <summary>
    /// GetLifeMax calls this, so stamina must not be derived from the life maximum, or the two
    /// would call each other without end.
    /// </summary>
    public int GetTotalStaMax(Buffs? exceptBuffInst = null) => GetStaAdd(exceptBuffInst, GetStaMax());

    public int GetStaMax() => (int)(Grown(row => row.m_InitStamina, factor => factor.m_FactorStamina) ?? 0);

    public int GetStaAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Stamina, exceptBuffInst, initValue);

    /// <summary>Walking speed, in hundredths of a world unit per second.</summary>
    public float GetTotalSpeedMax(Buffs? exceptBuffInst = null) => GetSpeedAdd(exceptBuffInst, GetSpeedMax());

    /// <summary>
    /// Without an ability row the unit keeps a speed of 1 for the buffs to scale.
    /// </summary>
    public float GetSpeedMax() => AbilityRow?.m_InitSpeed ?? 1;

    public float GetSpeedAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.Speed, exceptBuffInst, initValue);
}
