namespace Quilbrook.Battle;

// Damage by the second, and by the step.
public partial class NRealTurnBuffInstance
{
    private const float IdleFlameSeconds = 3;

    /// <summary>How the giving skill itself shows its damage.</summary>
    private NVitalDealType SkillDeal => BySkillData?.GetVitalDealType() ?? Deal;

    /// <summary>The owner's buffs meet the damage as a spell, even if they have met it once already as the skill's.</summary>
    private void SufferSpell(Damage damage, int times = 1) =>
        TryHurt(Owner, SkillDeal, Defended(Owner, damage with { Kind = NVitalDealType.Buff }, m_Ability.m_ItemSkillAp) * times, Caster);

    private void SufferSkill() => TryHurt(Owner, Deal, SkillDamage(Caster, Owner), Caster);

    private void SufferAsItIs(Damage damage) => TryHurt(Owner, damage.Kind, damage, Caster);

    /// <summary>An amount that the owner's buffs may lessen, but not its resistance.</summary>
    private void SufferFixed(int amount) => TryHurt(Owner, Deal, Defended(Owner, Damage.Magic(amount)).AsMagic, Caster);

    private void Wither(int amount)
    {
        if (amount >= 1)
            SufferSpell(SkillDamage(Caster, Owner, amount));
    }

    private void Constrict(int amount) => TryHurt(Owner, Deal, PlainSkillDamage(Caster, Owner, amount).AsMagic, Caster);

    private void Sear(NPlayer unit, int amount) =>
        TryHurt(unit, NVitalDealType.ApDamage, Defended(unit, SkillDamage(Caster, unit, amount)), Caster, notify: false);

    /// <summary>Each second hurts more than the one before.</summary>
    private void Choke() =>
        TryHurt(Owner, Deal, Capped(SkillDamage(Caster, Owner, Floor(++m_BuffValue * ExactShare(CasterMagic))).Total), Caster);

    /// <summary>Hurts by how far buffs have moved the owner's attack speed, either way.</summary>
    private void PunishHaste()
    {
        if (Caster != null && PercentOf(m_BuffValue, Math.Abs(m_Ability.GetAttSecAdd(null, 0))) is >= 1 and var amount)
            Hurt(Owner, Deal, SkillDamage(Caster, Owner, amount), Caster);
    }

    private void Devour() =>
        Hurt(Owner, Deal, SkillDamage(Caster, Owner, SkillDamage(Caster, Owner).Total + Capped(Share(Owner.MaxLife))), Caster);

    private void FeedOnOwner()
    {
        var amount = Capped(Share(m_Ability.Hp));
        if (TryHurt(Owner, Deal, amount, Caster) && Caster is { } caster)
            TryHeal(caster, amount, by: null);
    }

    private void Execute()
    {
        Hurt(Owner, Deal, (int)m_Ability.Hp, Caster, notify: false);
        Expire();
    }

    /// <summary>A sleeper suffers double.</summary>
    private void TormentMind() =>
        Hurt(
            Owner,
            NVitalDealType.Static,
            Capped(Share(Owner.MaxMana)) * (Owner.Dormant(NBuffType.Sleep) == null ? 1 : 2),
            Owner,
            notify: false
        );

    /// <summary>Measures the owner's way; true each time that it has covered the distance.</summary>
    private bool Walks(float distance)
    {
        var walked = m_BuffValue + Vector3.Distance(m_BuffPos, Owner.Position);
        StartMeasuringWalk(walked >= distance ? 0 : walked);
        return walked >= distance;
    }

    private void LeaveFlame()
    {
        RestartCool();
        StartMeasuringWalk();
        if (PlainPower(Owner) is >= 1 and var amount)
            ExplodeUnscaled(Owner.Position, Owner.Node.Rotation, amount);
    }
}
