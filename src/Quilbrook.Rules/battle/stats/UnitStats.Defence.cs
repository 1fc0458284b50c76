/*
 * Works out a unit's defensive numbers afresh on each call, from the hero's rows and the buffs,
 * and stores nothing here. Armour and general resistance start from Grown, while the elemental
 * resistances start from zero. GetBuffValue then applies the buffs of one type to that start, and
 * the caller's exceptBuffInst list goes to it unchanged. The floor at zero holds for the start
 * values; only the resilience total is clamped after the buffs.
 */
using Quilbrook.Data;
using Buffs = System.Collections.Generic.List<Quilbrook.Battle.BuffStats>;

namespace Quilbrook.Battle;

// Armour, resistances and the resilience that shortens debuffs.
// Each stat has its total, the hero's own value (Max) and the step that applies the buffs to a value (Add).
public abstract partial class UnitStats<TBuff>
{
    public int GetTotalArmorMax(Buffs? exceptBuffInst = null) => GetArmorAdd(exceptBuffInst, GetArmorMax());

    /// <summary>
    /// Grown gives null when the ability row or the growth factors are missing, which counts as 0
    /// here. The cast drops the fraction before any buff applies, so 120.9 enters GetArmorAdd as
    /// 120, and a negative result becomes 0.
    /// </summary>
    public int GetArmorMax() => Math.Max((int)(Grown(row => row.m_InitArmor, factor => factor.m_FactorArmor) ?? 0), 0);

    public int GetArmorAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Armor, exceptBuffInst, initValue);

    public int GetTotalResistMax(Buffs? exceptBuffInst = null) => GetResistAdd(exceptBuffInst, GetResistMax());

    public int GetResistMax() => Math.Max((int)(Grown(row => row.m_InitResist, factor => factor.m_FactorResist) ?? 0), 0);

    public int GetResistAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.Resist, exceptBuffInst, initValue);

    public int GetTotalResistFireMax(Buffs? exceptBuffInst = null) => GetResistFireAdd(exceptBuffInst, GetResistFireMax());

    /// <summary>
    /// No row feeds the elemental resistances, so each total is what GetBuffValue makes of a start
    /// of 0.
    /// </summary>
    public int GetResistFireMax() => 0;

    public int GetResistFireAdd(Buffs? exceptBuffInst, float initValue) =>
        (int)GetBuffValue(NBuffType.Resist_Fire, exceptBuffInst, initValue);

    public int GetTotalResistWaterMax(Buffs? exceptBuffInst = null) => GetResistWaterAdd(exceptBuffInst, GetResistWaterMax());

    public int GetResistWaterMax() => 0;

    public int GetResistWaterAdd(Buffs? exceptBuffInst, float initValue) =>
        (int)GetBuffValue(NBuffType.Resist_Water, exceptBuffInst, initValue);

    public int GetTotalResistWindMax(Buffs? exceptBuffInst = null) => GetResistWindAdd(exceptBuffInst, GetResistWindMax());

    public int GetResistWindMax() => 0;

    public int GetResistWindAdd(Buffs? exceptBuffInst, float initValue) =>
        (int)GetBuffValue(NBuffType.Resist_Wind, exceptBuffInst, initValue);

    public int GetTotalResistEarthMax(Buffs? exceptBuffInst = null) => GetResistEarthAdd(exceptBuffInst, GetResistEarthMax());

    public int GetResistEarthMax() => 0;

    public int GetResistEarthAdd(Buffs? exceptBuffInst, float initValue) =>
        (int)GetBuffValue(NBuffType.Resist_Earth, exceptBuffInst, initValue);

    public int GetTotalResistDarkMax(Buffs? exceptBuffInst = null) => GetResistDarkAdd(exceptBuffInst, GetResistDarkMax());

    public int GetResistDarkMax() => 0;

    public int GetResistDarkAdd(Buffs? exceptBuffInst, float initValue) =>
        (int)GetBuffValue(NBuffType.Resist_Dark, exceptBuffInst, initValue);

    public int GetTotalResistLightMax(Buffs? exceptBuffInst = null) => GetResistLightAdd(exceptBuffInst, GetResistLightMax());

    public int GetResistLightMax() => 0;

    public int GetResistLightAdd(Buffs? exceptBuffInst, float initValue) =>
        (int)GetBuffValue(NBuffType.Resist_Light, exceptBuffInst, initValue);

    /// <summary>Each point shortens a debuff by half a percent.</summary>
    public float GetTotalStrongMax(Buffs? exceptBuffInst = null) => Maths.Clamp(GetStrongAdd(exceptBuffInst, 1) - 1, 0, 100);

    /// <summary>
    /// The total starts the buffs from 1 rather than from this 0 and takes the 1 off again: a
    /// buffed value of 31 gives 30 points, and one of 0.8 gives 0 after the clamp.
    /// </summary>
    public float GetStrongMax() => 0;

    public float GetStrongAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.Strong, exceptBuffInst, initValue);
}
