namespace Quilbrook.Battle;

// Damage that a unit's buffs send back to its attacker, or on to others.
public partial class NRealTurnBuffInstance
{
    /// <summary>A counter lands in the other part than its skill's damage type would suggest.</summary>
    private Damage AsCounter(int amount) => BySkillData?.m_DamageType == NDamageType.Ad ? Damage.Magic(amount) : new(amount, 0);

    private Damage CounterFor(int physical) => Damage.Magic((int)(ItemValue / 100 * physical), NVitalDealType.Buff);

    /// <summary>The attacker's buffs can stop this counter, but cannot lessen it.</summary>
    private void Respond(NPlayer attacker, int physical)
    {
        var blow = CounterFor(physical);
        var left = Defended(attacker, blow).Total;
        if (left >= 1)
            Hurt(attacker, Deal, AsCounter(blow.Total), by: attacker, notify: false);
        Label(Deal, left);
    }

    /// <summary>What an amount comes to as the owner's magic against the attacker's resistance.</summary>
    private Damage Reflection(NPlayer attacker, int amount) =>
        amount < 1 ? default : Damage.Of(Owner, m_Ability.m_ItemSkillAp, attacker, amount, withBuffs: false);

    private void Reflect(NPlayer attacker, int amount)
    {
        if (TryHurt(attacker, Deal, Reflection(attacker, amount), Caster, notify: false))
            Label(Deal, amount, Caster);
    }

    private void Prick(NPlayer? attacker, int amount, bool notify = false)
    {
        if (attacker != null && TryHurt(attacker, NVitalDealType.DeBuff, amount, Caster, notify))
            Label(Benefit, amount);
    }

    private void Whip(NPlayer attacker, int amount)
    {
        if (TryHurt(attacker, Deal, amount, Caster, notify: false))
            Label(Deal, amount, Caster);
    }

    /// <summary>Each further unit on the line gets what the buffs of those before it have left.</summary>
    private void PassAlong(NBuffLine line, int amount)
    {
        var pain = Damage.Magic(amount);
        foreach (var unit in line.m_AttachPlayerList.Skip(1).Where(unit => unit.IsAlive).ToList())
        {
            pain = Defended(unit, pain);
            if (TryHurt(unit, Deal, pain.AsMagic, Caster, notify: false))
                Label(Deal, pain.Total, unit);
        }
    }
}
