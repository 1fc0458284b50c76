using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that wait for a moment, or pay out what they have put off.
public partial class NRealTurnBuffInstance
{
    private void PerformSkill() => Ai.SetAiState_Skill(BySkillData, null, tarMove: false, Vector3.Zero, Quaternion.Identity);

    private void Rally(string prefix)
    {
        Label(Deal, prefix: prefix);
        PerformSkill();
        UseSkill();
        Activate(Owner);
    }

    /// <summary>The activated form pays off, every second, what it has put off.</summary>
    private static void PayOffWhenActive(NRealTurnBuffInstance buff)
    {
        if (buff.Active && buff.m_BuffValue > 0 && buff.EverySecond())
            buff.PayInstalment();
    }

    /// <summary>The two stored values are what is still owed, and one second's part of it.</summary>
    private void PayInstalment()
    {
        var due = Math.Min(Round(m_BuffValue1), Round(m_BuffValue));
        var amount = due > 0 ? DefendedWithoutDelay(due) : 0;
        if (BuffType != NBuffType.IA_DelayHeal)
            TryHurt(Owner, Deal, amount, Caster);
        else if (due > 0 && TryHeal(Owner, amount, by: Owner, notify: false))
            ActEffect(Owner, fleeting: true);
        m_BuffValue = m_BuffValue - due < 1 ? 0 : m_BuffValue - due;
    }

    /// <summary>Neither form of this buff may put the amount off once more.</summary>
    private int DefendedWithoutDelay(int amount)
    {
        var carrier = m_Ability.FindBuffInst(m_BuffData) ?? this;
        m_UpdateSkip = carrier.m_UpdateSkip = true;
        var left = Defended(Owner, Damage.Magic(amount)).Total;
        m_UpdateSkip = carrier.m_UpdateSkip = false;
        return left;
    }
}
