namespace Quilbrook.Battle;

// Maldrek's skills.
public partial class NRealTurnBuffInstance
{
    /// <summary>Maldrek's counter lets its wearer shrug off part of a stranger's skill and strike back from behind, when its skill is ready; the active form adds the wearer's own skill damage to its base attacks.</summary>
    internal static class MaldrekSkill1
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.IsBaseHit)
                    hit.Add(buff.PlainSkillDamage(buff.Owner));
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (buff.IsStranger(attacker) && hit.IsSkillHit && buff.Casts())
                {
                    hit.Subtract(buff.Share(hit));
                    buff.TurnTheTables(attacker);
                }
            },
        };
    }

    /// <summary>Maldrek's borrowing lends the caster a share of its wearer's base attack, which the caster adds to its physical hits.</summary>
    internal static class MaldrekSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Active)
                    buff.Label(stance);
                else
                    buff.LendBaseAttack();
            },
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Damages && hit.IsPhysical)
                    hit.Ad += Round(buff.m_BuffValue);
            },
        };
    }

    /// <summary>Maldrek's ultimate engulfs the opponents in a darkness that follows him, devours those inside every second, and makes a unit that leaves it pay.</summary>
    internal static class MaldrekUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(static buff => buff.EngulfOpponents(), static buff => buff.WearBeginEffect(buff.Owner)),
            Tick = WhenActive(EachSecond(static buff => buff.Devour())),
            Touch = static (in reaction) => reaction.StrikeAndGrant(),
            Leave = static (in reaction) => reaction.PayForLeaving(),
        };
    }

    private void TurnTheTables(NPlayer attacker)
    {
        Activate();
        JumpBehind(attacker);
        Owner.AttackWithBaseSkill([attacker]);
    }

    /// <summary>The caster gains a share of the owner's base attack.</summary>
    private void LendBaseAttack()
    {
        if (Caster is { } caster && Owner.m_SkillInven.m_BaseSkillInstList is [var attack, ..])
            Impose(caster, caster, about: Owner)?.m_BuffValue = Share(Damage.Of(Owner, attack).Total);
    }

    private void EngulfOpponents()
    {
        if (Caster is { } caster)
            KeepExplosion(caster, OpponentsCentre, Power(caster), follows: Owner);
    }

    private void Devour() =>
        Hurt(Owner, Deal, SkillDamage(Caster, Owner, SkillDamage(Caster, Owner).Total + Capped(Share(Owner.MaxLife))), Caster);
}
