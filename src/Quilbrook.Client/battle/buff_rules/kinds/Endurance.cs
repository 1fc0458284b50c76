using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that answer the hits their wearer takes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The strong will rallies its wearer once its life runs low, while its skill is ready.</summary>
    internal static class StrongWill
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(ActAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.IsLifeLow && buff.Owner.IsEnabled && buff.IsSkillReady)
                    buff.Rally("");
            },
        };
    }

    /// <summary>The sandbag hands its wearer its active form with a skill's hit, while its skill is ready, and the form takes a share off every hit.</summary>
    internal static class Sandbag
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Damages)
                    hit.Subtract(buff.Share(hit));
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit && buff.Owner.IsEnabled && buff.Casts())
                    buff.Activate();
            },
        };
    }

    /// <summary>The super strength stacks with every magical hit its wearer takes.</summary>
    internal static class SuperStrength
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Ap >= 1)
                    buff.Put(buff.m_BuffData, buff.Owner, buff.Caster, buff.Caster);
            },
        };
    }

    /// <summary>The summoned death lets its wearer survive a skill's hit, and sends death after the attacker.</summary>
    internal static class SummonDeath
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Skill != null && hit.Damages)
                {
                    buff.SendDeathAfter(hit);
                    buff.Survive(ref hit);
                }
            },
        };
    }

    /// <summary>The pain bearer now and then softens a hit by the item's amount.</summary>
    internal static class PainBear
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.RollsCondition())
                {
                    hit.Soften(new Damage(1, 1) * (int)buff.ItemValue);
                    buff.Label(buff.Deal, (int)buff.ItemValue);
                }
            },
        };
    }

    /// <summary>The wormhole makes the shots that hit its wearer hurt more.</summary>
    internal static class Wormhole
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsShot)
                    hit.Add(buff.Share(hit));
            },
        };
    }

    /// <summary>The response answers every damaging hit of an opponent.</summary>
    internal static class Response
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Damages && buff.IsOpponent(attacker))
                    buff.Respond(attacker, hit.Ad);
            },
        };
    }

    /// <summary>The last explosion bursts about its wearer with a skill's hit while its skill is ready, and once more as it falls.</summary>
    internal static class LastExplosion
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsSkillHit && buff.Casts())
                    buff.Explode(buff.Owner, buff.Owner.Position, buff.PlainPower(buff.Owner));
            },
            Death = static buff => buff.Explode(buff.Owner, buff.Owner.Position, buff.Share(buff.PlainPower(buff.Owner))),
        };
    }

    /// <summary>The attacker's buffs can stop this counter, but cannot lessen it.</summary>
    private void Respond(NPlayer attacker, int physical)
    {
        var blow = CounterFor(physical);
        var left = Defended(attacker, blow).Total;
        if (left >= 1)
            Hurt(attacker, Deal, AsCounter(blow.Total), by: attacker, notify: false);
        Label(Deal, left);
    }

    private void SendDeathAfter(in Hit hit)
    {
        if (hit.Other is not { } attacker || Share(hit.Total) is not (> 0 and var amount))
            return;
        var damage = Damage.Of(Caster, hit.Skill, attacker, amount, withBuffs: false).Total;
        if (TryHurt(attacker, Deal, damage, Caster, notify: false))
            Label(Harm, damage, attacker);
    }

    /// <summary>A counter lands in the other part than its skill's damage type would suggest.</summary>
    private Damage AsCounter(int amount) => BySkillData?.m_DamageType == NDamageType.Ad ? Damage.Magic(amount) : new(amount, 0);
}
