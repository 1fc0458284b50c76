using Quilbrook.Data;

namespace Quilbrook.Battle;

// Damage that a unit's buffs send back to its attacker, or on to others.
public partial class NRealTurnBuffInstance
{
    private Damage CounterFor(int physical) => Damage.Magic((int)(ItemValue / 100 * physical), NVitalDealType.Buff);

    /// <summary>What an amount comes to as the owner's magic against the attacker's resistance.</summary>
    private Damage Reflection(NPlayer attacker, int amount) =>
        amount < 1 ? default : Damage.Of(Owner, m_Ability.m_ItemSkillAp, attacker, amount, withBuffs: false);

    private void Prick(NPlayer? attacker, int amount, bool notify = false)
    {
        if (attacker != null && TryHurt(attacker, NVitalDealType.DeBuff, amount, Caster, notify))
            Label(Benefit, amount);
    }
}
