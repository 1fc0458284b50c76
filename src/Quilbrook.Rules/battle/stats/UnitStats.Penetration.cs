/*
 * Gives a unit's penetration stats from buffs alone, since the hero's own values here are
 * constants. A total passes that constant to its Add step, which has GetBuffValue add the flat
 * amounts and scale the sum by the ratios of one buff type. A unit without a hero gets 0 there,
 * whatever the constant. Buffs listed in exceptBuffInst are left out, and the list goes on to the
 * remaining buffs as they work out their amounts.
 */
using Quilbrook.Data;
using Buffs = System.Collections.Generic.List<Quilbrook.Battle.BuffStats>;

namespace Quilbrook.Battle;

// The stats that lower or bypass a target's armour and resistance.
// Each stat has its total, the hero's own value (Max) and the step that applies the buffs to a value (Add).
public abstract partial class UnitStats<TBuff>
{
    public int GetTotaldecArmorMax(Buffs? exceptBuffInst = null) => GetdecArmorAdd(exceptBuffInst, GetdecArmorMax());

    /// <summary>
    /// With a start of 0, a ratio has nothing to scale until some buff gives a flat amount: 40 flat
    /// with a ratio of 0.5 makes 1.5 * 40 = 60.
    /// </summary>
    public int GetdecArmorMax() => 0;

    /// <summary>
    /// The fraction is dropped only after the ratio is applied, so 1.5 * 5 = 7.5 counts as 7.
    /// </summary>
    public int GetdecArmorAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.ArmorDec, exceptBuffInst, initValue);

    public float GetTotaldecPerArmorMax(Buffs? exceptBuffInst = null) => GetdecPerArmorAdd(exceptBuffInst, GetdecPerArmorMax());

    public float GetdecPerArmorMax() => 0;

    /// <summary>
    /// Stays a float, because a cast to int would turn a share such as 0.3 into 0.
    /// </summary>
    public float GetdecPerArmorAdd(Buffs? exceptBuffInst, float initValue) =>
        GetBuffValue(NBuffType.ArmorDecPersent, exceptBuffInst, initValue);

    public float GetTotalArmorPassMax(Buffs? exceptBuffInst = null) => GetArmorPassAdd(exceptBuffInst, GetArmorPassMax());

    /// <summary>
    /// Starts at 1, so a ratio counts even without a flat amount: 0.25 alone makes 1.25.
    /// </summary>
    public float GetArmorPassMax() => 1;

    public float GetArmorPassAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.ArmorPass, exceptBuffInst, initValue);

    public float GetTotalArmorPerPassMax(Buffs? exceptBuffInst = null) => GetArmorPerPassAdd(exceptBuffInst, GetArmorPerPassMax());

    public float GetArmorPerPassMax() => 0;

    public float GetArmorPerPassAdd(Buffs? exceptBuffInst, float initValue) =>
        GetBuffValue(NBuffType.ArmorPassPersent, exceptBuffInst, initValue);

    public int GetTotaldecResistMax(Buffs? exceptBuffInst = null) => GetdecResistAdd(exceptBuffInst, GetdecResistMax());

    public int GetdecResistMax() => 0;

    public int GetdecResistAdd(Buffs? exceptBuffInst, float initValue) => (int)GetBuffValue(NBuffType.ResistDec, exceptBuffInst, initValue);

    public float GetTotaldecPerResistMax(Buffs? exceptBuffInst = null) => GetdecPerResistAdd(exceptBuffInst, GetdecPerResistMax());

    public float GetdecPerResistMax() => 0;

    public float GetdecPerResistAdd(Buffs? exceptBuffInst, float initValue) =>
        GetBuffValue(NBuffType.ResistDecPersent, exceptBuffInst, initValue);

    public float GetTotalResistPassMax(Buffs? exceptBuffInst = null) => GetResistPassAdd(exceptBuffInst, GetResistPassMax());

    /// <summary>
    /// Flat amounts join the 1 before scaling: 0.5 flat with a ratio of 1 makes 2 * 1.5 = 3.
    /// </summary>
    public float GetResistPassMax() => 1;

    public float GetResistPassAdd(Buffs? exceptBuffInst, float initValue) => GetBuffValue(NBuffType.ResistPass, exceptBuffInst, initValue);

    public float GetTotalPerResistPassMax(Buffs? exceptBuffInst = null) => GetPerResistPassAdd(exceptBuffInst, GetPerResistPassMax());

    public float GetPerResistPassMax() => 0;

    public float GetPerResistPassAdd(Buffs? exceptBuffInst, float initValue) =>
        GetBuffValue(NBuffType.ResistPassPersent, exceptBuffInst, initValue);
}
