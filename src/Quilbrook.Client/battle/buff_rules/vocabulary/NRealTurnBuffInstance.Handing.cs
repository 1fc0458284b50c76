using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Putting buffs on units. Each carries this buff's skill and item, names a caster (by) and may name a second unit (about).
public partial class NRealTurnBuffInstance
{
    /// <summary>The second buff that this one hands out, named by its row's value.</summary>
    internal NBuffData? ChainedRow => FindRow(NamedRow);

    private static NBuffData? FindRow(int id) => NDataManager.sm_Instance?.FindBuffData(id);

    private NBuffInstance? Put(
        NBuffData? row,
        NPlayer on,
        NPlayer? by,
        NPlayer? about,
        Vector3 at = default,
        bool active = false,
        bool notify = true
    ) => on.m_Ability.AddBuffInstance(by, about, row, m_BySkillInst, m_ByItemInst, at, active, notify);

    /// <summary>Puts the activated form on a unit, whatever its immunities.</summary>
    private NBuffInstance? Impose(NPlayer on, NPlayer? by, NPlayer? about = null, Vector3 at = default, bool notify = true) =>
        Put(m_BuffData, on, by, about, at, active: true, notify);

    /// <summary>The same, as a buff that no item has given.</summary>
    private NBuffInstance? ImposeWithoutItem(NPlayer on, NPlayer? by, NPlayer? about, bool notify = true) =>
        on.m_Ability.AddBuffInstance(by, about, m_BuffData, m_BySkillInst, buffActive: true, buffNoti: notify);

    /// <summary>Gives the activated form to a unit as a benefit.</summary>
    private NBuffInstance? Grant(NPlayer to, NPlayer? by, NPlayer? about = null, Vector3 at = default) =>
        to.m_Ability.GetBuffEnableState(m_BuffData) ? Impose(to, by, about, at) : null;

    /// <summary>Gives the activated form to the owner, from the caster.</summary>
    private NBuffInstance? Activate(NPlayer? about = null, Vector3 at = default) => Grant(Owner, Caster, about, at);

    private void GrantToAll(List<NPlayer> units, NPlayer? by, NPlayer? about = null)
    {
        foreach (var unit in units)
            Grant(unit, by, about);
    }

    /// <summary>Whether a unit's immunities let a harmful row through. It may instead be reflected onto the sender, if there is one.</summary>
    private bool AdmitsFrom(NPlayer? sender, NPlayer unit, NBuffData? row, bool active) =>
        row != null && unit.m_Ability.GetDeBuffEnableState(sender, active, row, m_BySkillInst);

    private bool Admits(NPlayer unit, NBuffData? row, bool active) => AdmitsFrom(Caster, unit, row, active);

    /// <summary>Puts the activated form on a unit as a harm, unless the unit is immune.</summary>
    private NBuffInstance? Inflict(NPlayer on, NPlayer? by, Vector3 at = default, NPlayer? about = null) =>
        Admits(on, m_BuffData, active: true) ? Impose(on, by, about ?? on, at) : null;

    /// <summary>
    /// Puts the plain form of another row on a unit, unless the unit is immune to that form or, if so asked, to the activated
    /// one.
    /// </summary>
    private NBuffInstance? Inflict(NBuffData? row, NPlayer on, NPlayer? by, Vector3 at = default, bool asActive = false) =>
        Admits(on, row, asActive) ? Put(row, on, by, on, at) : null;

    /// <summary>The caster puts the chained row on the owner.</summary>
    private NBuffInstance? SufferChained() => Inflict(ChainedRow, Owner, Caster, Owner.Position);

    /// <summary>Marks the owner's debuffs for removal; false when it has none.</summary>
    private bool Cleanses()
    {
        if (!m_Ability.ExistClearBuff())
            return false;
        m_Ability.ClearFlagBuffInst(exceptClearable: true);
        return true;
    }

    /// <summary>Marks the owner's other benefits for removal; false when it has none.</summary>
    private bool Purges()
    {
        if (!m_Ability.ExistGoodBuff())
            return false;
        m_Ability.ClearFlagBuffInstGood(this);
        return true;
    }

    private bool IsFull => Stacks >= GetBuffOverlapCount();

    /// <summary>Gives way to the chained row, which no immunity keeps off.</summary>
    private NBuffInstance? TurnIntoChained(NPlayer? placedAt)
    {
        var successor = Put(ChainedRow, Owner, Caster, Owner, (placedAt ?? Owner).Position);
        Expire();
        return successor;
    }

    /// <summary>Gives way to the chained row, which comes from the owner itself.</summary>
    private NBuffInstance? HandOverTo(NPlayer? unit)
    {
        var successor =
            unit != null && AdmitsFrom(Owner, unit, ChainedRow, active: false)
                ? Put(ChainedRow, unit, Owner, Target, Owner.Position)
                : null;
        Expire();
        return successor;
    }
}
