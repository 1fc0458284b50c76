using Quilbrook.Data;

namespace Quilbrook.Battle;

// What a target's buffs take from a hit, keep of it, or put off.
public partial class NRealTurnBuffInstance
{
    /// <summary>The damage types run through the elements in their own order, from fire on.</summary>
    private static bool IsOfElement(in Hit hit, NAttribute element) =>
        hit.Row?.m_DamageType == NDamageType.Fire + (element - NAttribute.Fire);

    private bool IsOfOtherTeam(NPlayer? unit) => unit?.FightsBeside(Owner) == false;

    /// <summary>Takes the share off both parts; here it is what remains that is rounded down.</summary>
    private void Dampen(ref Hit hit) =>
        hit.Soften(new(hit.Ad - Floor(hit.Ad - ExactShare(hit.Ad)), hit.Ap - Floor(hit.Ap - ExactShare(hit.Ap))));

    private void Parry(ref Hit hit)
    {
        var shown = Share(hit).Total;
        hit.Subtract(PercentOfHarm(Percent, hit));
        ActEffect(Owner);
        ItemLabel(Benefit, shown);
    }

    /// <summary>A killing blow leaves the owner one point of life.</summary>
    private void Survive(ref Hit hit)
    {
        if (m_Ability.Hp >= hit.Total)
            return;
        (hit.Ad, hit.Ap) = ((int)Math.Max(m_Ability.Hp - 1, 0), 0);
        Label(Deal);
    }

    /// <summary>Keeps a part of the hit for the owner's next attack.</summary>
    private void Store(ref Hit hit, Damage part, bool tell)
    {
        if (part.Total < 1)
            return;
        hit.Soften(part);
        m_BuffValue += part.Total;
        if (tell)
            Label(Benefit, part.Total);
    }

    private void DelayDamage(ref Hit hit)
    {
        hit.Subtract(PercentOf(Condition, hit));
        var delayed = Share(hit.Total);
        (hit.Ad, hit.Ap) = (0, hit.Ap - delayed);
        PutOff(hit, delayed);
    }

    /// <summary>Adds an amount to what the activated form pays out by the second, without disturbing its beat.</summary>
    private void PutOff(in Hit hit, int amount)
    {
        var landed = Landed(hit, amount).Total;
        var beat = m_Ability.FindBuffInst(m_BuffData, buffActive: true)?.m_ProcTimeSec;
        if (Impose(Owner, Caster, Target, notify: false) is not { } debt)
            return;
        (debt.m_ProcTime, debt.m_ProcTimeSec) = (0, beat ?? debt.m_ProcTimeSec);
        debt.m_BuffValue += landed;
        debt.m_BuffValue1 = GetBuffTime() > 0 ? Round(debt.m_BuffValue / GetBuffTime()) : debt.m_BuffValue;
    }
}
